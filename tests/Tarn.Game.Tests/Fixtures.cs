using Tarn.Engine;

namespace Tarn.Game.Tests;

/// <summary>The small templates under fixtures/ (screens, the text tip) as the content root.</summary>
public static class Fixtures
{
    public static void UseAsContent() => Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "fixtures");
}
