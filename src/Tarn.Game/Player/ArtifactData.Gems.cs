using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// The gem inventory and the gem slots: embedding, taking out, swapping and locking. A locked gem
/// never loses its lock by moving between a slot and the inventory, so composition cannot eat it.
/// </summary>
public sealed partial class ArtifactData
{
    /// <summary>The inventory stacks, at most one per gem id in normal use.</summary>
    public List<GemGoodsStruct> gemList = new();

    public List<GemGoodsStruct> getGemList() => gemList;

    /// <summary>
    /// The inventory stack of the gem; else a detached record (one gem, the slot's lock) for the first
    /// slot of the artifacts that holds it; else null.
    /// </summary>
    public GemGoodsStruct? getGem(int id)
    {
        var stack = gemList.Find(g => g.id == id);
        if (stack != null) return stack;
        foreach (var a in ArtifactsInOrder())
            if (a.slotOf(id) >= 0) return new GemGoodsStruct(id, 1, a.getLock(id));
        return null;
    }

    /// <summary>Gem loot: onto the gem's stack (which keeps its lock) or as a new unlocked stack; stores the inventory.</summary>
    public void addGem(int id, int num)
    {
        if (num <= 0 || GemRow(id) == null) return;
        gemList_append(id, false, num);
        saveGemList();
    }

    /// <summary>
    /// Adds to the gem's stack or appends a new one. Locked gems joining an unlocked stack lock it:
    /// gems of one id are alike, and a lock must never be dropped. Does not store.
    /// </summary>
    public void gemList_append(int id, bool isLock, int num)
    {
        var stack = gemList.Find(g => g.id == id);
        if (stack == null)
        {
            gemList.Add(new GemGoodsStruct(id, num, isLock));
            return;
        }
        stack.num = StoredText.Add(stack.num, num);
        if (isLock) stack.isLock = true;
    }

    /// <summary>Takes one gem from the last stack of the id; an emptied stack goes. Does not store.</summary>
    public void gemList_remove(int id)
    {
        var i = gemList.FindLastIndex(g => g.id == id);
        if (i < 0) return;
        if (--gemList[i].num <= 0) gemList.RemoveAt(i);
    }

    public void saveGemList() => DataManager.setArr(SaveKeys.GemList, gemList.ConvertAll(g => g.encode()).ToArray());

    private bool Holds(int id) => gemList.Exists(g => g.id == id && g.num > 0);

    /// <summary>Some gem in the slots has the same ability (<c>UniqueNum</c>) as <paramref name="gemId"/>.</summary>
    public bool checkHasInstall(int[] arr, int gemId)
    {
        var gem = GemRow(gemId);
        if (gem == null) return false;
        foreach (var slot in arr)
        {
            if (slot <= 0) continue;
            if (GemRow(slot) is { } embedded && embedded.UniqueNum == gem.UniqueNum) return true;
        }
        return false;
    }

    /// <summary>Embeds one gem from the inventory, lock and all: 0 not done, 1 refused for a gem of the same ability, 2 embedded.</summary>
    public int installGem(int artifactId, int gemId)
    {
        var a = getArtifactX(artifactId);
        if (a == null || !Holds(gemId)) return 0;
        if (checkHasInstall(a.slots, gemId))
        {
            PlayerEvents.tell(PlayerNoticeKind.OneGemPerAbility);
            return 1;
        }
        var i = Array.IndexOf(a.slots, 0);
        if (i < 0) return 0;
        a.slots[i] = gemId;
        // The gem takes the lock of the stack it is taken from (the last one, as gemList_remove takes).
        a.locks[i] = gemList.FindLast(g => g.id == gemId)!.isLock ? 1 : 0;
        gemList_remove(gemId);
        SaveGemChange();
        return 2;
    }

    /// <summary>Takes the gem out of its slot back into the inventory, keeping its lock.</summary>
    public void uninstallGem(int artifactId, int gemId)
    {
        var a = getArtifactX(artifactId);
        var i = a?.slotOf(gemId) ?? -1;
        if (a == null || i < 0) return;
        var wasLocked = a.locks[i] == 1;
        a.slots[i] = 0;
        a.locks[i] = 0;
        gemList_append(gemId, wasLocked, 1);
        SaveGemChange();
    }

    /// <summary>
    /// Swaps an embedded gem for one from the inventory. Each gem keeps its own lock: the old one goes
    /// back with its slot's lock, the new one takes its stack's lock into the slot.
    /// </summary>
    public void replaceGem(int artifactId, int gemId, int newId)
    {
        var a = getArtifactX(artifactId);
        var i = a?.slotOf(gemId) ?? -1;
        var stack = gemList.FindLast(g => g.id == newId && g.num > 0);
        if (a == null || i < 0 || stack == null) return;
        var oldLocked = a.locks[i] == 1;
        var newLocked = stack.isLock;
        gemList_remove(newId);
        gemList_append(gemId, oldLocked, 1);
        a.slots[i] = newId;
        a.locks[i] = newLocked ? 1 : 0;
        SaveGemChange();
    }

    /// <summary>Locks or unlocks a gem: its inventory stack and its first slot in the artifacts.</summary>
    public void lockGem(int id, bool LOCK)
    {
        var stack = gemList.Find(g => g.id == id);
        if (stack != null)
        {
            stack.isLock = LOCK;
            saveGemList();
            PlayerEvents.publishId(GameManager.GEM_LOCK_CHANGE, id);
        }
        foreach (var a in ArtifactsInOrder())
        {
            if (!a.setLock(id, LOCK)) continue;
            save6Artifact();
            return;
        }
    }

    private void SaveGemChange()
    {
        ScheduleSlotChange();
        save6Artifact();
        saveGemList();
    }

    // Artifacts 1 to 6 in list order.
    private IEnumerable<ArtifactStruct> ArtifactsInOrder() => artifactList6.Where(a => a.id is >= 1 and <= 6);

    private static GemLoItem? GemRow(int id) => ConfigManager.getConfig<GemLo>().getDataById(id);

    private void LoadGems()
    {
        gemList = new List<GemGoodsStruct>();
        var bad = 0;
        foreach (var element in DataManager.getArr<string>(SaveKeys.GemList))
        {
            // A repeated id joins the first stack (a lock on either kept): locking reaches the first
            // stack only, so a second one could never be locked against composition.
            if (StoredText.TryInts(element, '_', 3, out var v) && v[1] >= 1 && GemRow(v[0]) != null)
                gemList_append(v[0], v[2] == 1, v[1]);
            else
                bad++;
        }
        StoredText.LogBad(SaveKeys.GemList, bad, "skipped");
    }
}
