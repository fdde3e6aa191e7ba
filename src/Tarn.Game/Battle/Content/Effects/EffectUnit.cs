using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>A one-shot effect that ends when told its animation is over: <see cref="onComplete"/> destroys its node.</summary>
public class EffectUnit : Component
{
    public void onComplete() => Node.Destroy();
}
