using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The freezing zone of the freeze-all boost (not pooled). Its behaviour arrives with the battle effects; the pools only need the component.</summary>
// The design names this component in lower case; templates refer to it by that name.
#pragma warning disable CS8981
public class jueduilindu : Component
#pragma warning restore CS8981
{
}
