namespace Tarn.Game.Battle;

/// <summary>A hero on the battlefield: the common behaviour the roster refines.</summary>
public class Friend : BaseFighter
{
    public FriendVo? vo;
}
