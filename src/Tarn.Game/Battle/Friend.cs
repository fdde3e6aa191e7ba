using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>A hero on the battlefield. First cut: the component the hero pool keeps, with its stats record.</summary>
public class Friend : Component
{
    public FriendVo? vo;
}
