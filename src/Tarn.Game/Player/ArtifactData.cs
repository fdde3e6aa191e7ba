using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// The six artifacts with their levels and gem slots, and the gem inventory (ArtifactData.Gems.cs).
/// Levels are bought with gold and the artifact's material from <see cref="UserData"/>.
/// </summary>
public sealed partial class ArtifactData
{
    /// <summary>The highest artifact level.</summary>
    public const int MaxLevel = 50;

    /// <summary>The six artifacts, in stored order.</summary>
    public List<ArtifactStruct> artifactList6 = new();
    /// <summary>The artifact level at which each gem slot opens.</summary>
    public readonly int[] openLvs = [1, 1, 5, 15, 30];

    private readonly UserData _user;

    public ArtifactData(UserData user) => _user = user;

    public void init()
    {
        LoadArtifacts();
        LoadGems();
    }

    private void LoadArtifacts()
    {
        artifactList6 = new List<ArtifactStruct>();
        var bad = 0;
        foreach (var element in DataManager.getArr<string>(SaveKeys.ArtifactList6))
        {
            var a = ArtifactStruct.decode(element, MaxLevel);
            if (a == null)
            {
                bad++;
                // An element whose id can still be read is replaced by that artifact's starting record.
                var id = element.Split('_')[0];
                if (int.TryParse(id, out var known) && known is >= 1 and <= 6) a = new ArtifactStruct(known, 1);
            }
            if (a == null) continue;
            if (getArtifactX(a.id) != null)
            {
                bad++;
                continue;
            }
            artifactList6.Add(a);
        }
        StoredText.LogBad(SaveKeys.ArtifactList6, bad, "each replaced by its artifact's starting record where the id reads, else skipped");
        // A new player has no list; a stored one that lacks an artifact gets its starting record back.
        // Nothing is written until the first change.
        var stored = artifactList6.Count > 0 || bad > 0;
        var missing = new List<int>();
        for (var id = 1; id <= 6; id++)
        {
            if (getArtifactX(id) != null) continue;
            missing.Add(id);
            artifactList6.Add(new ArtifactStruct(id, 1));
        }
        if (stored) StoredText.LogMissing(SaveKeys.ArtifactList6, "artifact(s)", missing, "given their starting records");
    }

    /// <summary>The live record of the artifact, or null.</summary>
    public ArtifactStruct? getArtifactX(int id)
    {
        // A plain walk: a predicate would capture the id and allocate on every look-up.
        foreach (var a in artifactList6)
            if (a.id == id) return a;
        return null;
    }

    /// <summary>The artifact's level; 1 for an unknown id.</summary>
    public int getArtifactLevel(int id) => getArtifactX(id)?.lv ?? 1;

    /// <summary>One level up without paying (the caller pays); false when nothing was raised.</summary>
    public bool levelUp(int id)
    {
        var a = getArtifactX(id);
        if (a == null || a.lv >= MaxLevel) return false;
        a.lv++;
        checkGemSlotOpen(id, a.lv);
        save6Artifact();
        PlayerEvents.publishId(GameManager.ARTIFACT_LEVEL_UP, id);
        return true;
    }

    /// <summary>Opens the closed slots that level <paramref name="lv"/> reaches; the caller saves.</summary>
    public void checkGemSlotOpen(int artifactId, int lv)
    {
        var a = getArtifactX(artifactId);
        if (a == null) return;
        var opened = false;
        for (var i = 0; i < ArtifactStruct.SlotCount; i++)
        {
            if (a.slots[i] != -1 || lv < openLvs[i]) continue;
            a.slots[i] = 0;
            opened = true;
        }
        if (opened) ScheduleSlotChange();
    }

    private void ScheduleSlotChange() => GameManager.addDelay(0.01f, NotifySlotChange);

    private void NotifySlotChange() => PlayerEvents.publish(GameManager.GEM_SLOT_CHANGE);

    public void save6Artifact() => DataManager.setArr(SaveKeys.ArtifactList6, artifactList6.ConvertAll(a => a.encode()).ToArray());

    /// <summary>
    /// Buys the artifact's next level: the price of its current level is taken only when both the
    /// gold and the pieces are there and the level can still rise; false when nothing was bought.
    /// </summary>
    public bool buyLevel(int id)
    {
        var a = getArtifactX(id);
        if (a == null || a.lv >= MaxLevel) return false;
        var row = ConfigManager.getConfig<UpgradeLo>().getDataBy(id, a.lv);
        if (row == null || _user.gold < row.Silver || _user.getResXnum(row.ItemId) < row.Amount) return false;
        _user.subGold(row.Silver);
        _user.subResX(row.ItemId, row.Amount);
        return levelUp(id);
    }

    /// <summary>
    /// Buys as many levels of one artifact as the player can pay for, one level price at a time;
    /// with <paramref name="tips"/> a purchase of no level at all tells the player that materials are short.
    /// </summary>
    public void uponlyOne(int id, bool tips)
    {
        var a = getArtifactX(id);
        if (a == null || a.lv >= MaxLevel) return;
        var bought = 0;
        while (buyLevel(id)) bought++;
        if (tips && bought == 0) PlayerEvents.tell(PlayerNoticeKind.NotEnoughMaterials);
    }

    /// <summary>The most levels the player can pay for, for each artifact in turn.</summary>
    public void oneKeyX6All()
    {
        for (var id = 1; id <= 6; id++) uponlyOne(id, true);
    }

    /// <summary>The colour of a gem grade; white for an unknown grade.</summary>
    public static Color getGradeColor(int grade) => grade switch
    {
        1 => Rgb(165, 195, 228),
        2 => Rgb(69, 167, 30),
        3 => Rgb(49, 93, 255),
        4 => Rgb(165, 12, 255),
        5 => Rgb(255, 0, 0),
        _ => Color.White,
    };

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
