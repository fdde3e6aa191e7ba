namespace Tarn.Game.Player;

/// <summary>
/// One artifact: id 1 to 6, level 1 to 50, and five gem slots. A slot entry is −1 while closed, 0
/// when open and empty, else the embedded gem's id; a lock entry is 1 when the embedded gem is locked.
/// </summary>
public sealed class ArtifactStruct
{
    public const int SlotCount = 5;

    public int id;
    public int lv;
    public int[] slots = [0, 0, -1, -1, -1];
    public int[] locks = [0, 0, 0, 0, 0];

    public ArtifactStruct()
    {
    }

    public ArtifactStruct(int id, int lv)
    {
        this.id = id;
        this.lv = lv;
    }

    public void updateSlot(int s1, int s2, int s3, int s4, int s5) => slots = [s1, s2, s3, s4, s5];

    public void updateLock(int s1, int s2, int s3, int s4, int s5) => locks = [s1, s2, s3, s4, s5];

    /// <summary>The index of the first slot holding <paramref name="gemId"/>, or −1; empty and closed slots hold no gem.</summary>
    public int slotOf(int gemId) => gemId > 0 ? Array.IndexOf(slots, gemId) : -1;

    /// <summary>Sets the lock of the first slot holding the gem; false when no slot holds it.</summary>
    public bool setLock(int gemId, bool isLock)
    {
        var i = slotOf(gemId);
        if (i < 0) return false;
        locks[i] = isLock ? 1 : 0;
        return true;
    }

    public bool getLock(int gemId)
    {
        var i = slotOf(gemId);
        return i >= 0 && locks[i] == 1;
    }

    /// <summary>The stored form: id, level, the five slots and the five locks joined with "_".</summary>
    public string encode() => string.Join("_", new[] { id, lv }.Concat(slots).Concat(locks));

    /// <summary>
    /// The artifact of a stored element, or null when the element is not twelve integers in range
    /// (id 1 to 6, level 1 to <paramref name="maxLevel"/>, slots −1 or above, locks 0 or 1).
    /// </summary>
    public static ArtifactStruct? decode(string element, int maxLevel)
    {
        if (!StoredText.TryInts(element, '_', 2 + 2 * SlotCount, out var v)) return null;
        if (v[0] is < 1 or > 6 || v[1] < 1 || v[1] > maxLevel) return null;
        var slots = v[2..(2 + SlotCount)];
        var locks = v[(2 + SlotCount)..];
        if (Array.Exists(slots, s => s < -1) || Array.Exists(locks, l => l is not (0 or 1))) return null;
        return new ArtifactStruct(v[0], v[1]) { slots = slots, locks = locks };
    }
}
