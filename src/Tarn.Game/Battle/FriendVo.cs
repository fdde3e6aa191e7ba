namespace Tarn.Game.Battle;

/// <summary>
/// A hero's combat stats. First cut: only what the pools read (the hero id and, for the summoned
/// family 999, its growth form); the stat computation arrives with the heroes.
/// </summary>
public class FriendVo(int id)
{
    public int id = id;

    /// <summary>Growth form: 1 normal; for hero 999 also 2 (second form) and 3 (the bull).</summary>
    public int growupType = 1;
}
