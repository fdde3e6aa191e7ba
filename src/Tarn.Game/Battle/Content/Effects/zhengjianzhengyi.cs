using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The holy-sword zone of the sword-rain boost (not pooled). Its behaviour arrives with the battle effects; the pools only need the component.</summary>
// The design names this component in lower case; templates refer to it by that name.
#pragma warning disable CS8981
public class zhengjianzhengyi : Component
#pragma warning restore CS8981
{
}
