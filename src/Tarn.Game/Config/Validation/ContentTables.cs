using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The seventeen tables as their files hold them, read fresh (not through the game's cache, whose
/// lookups drop closed rows). A table that could not be read is null; checks that need it are skipped.
/// The rules only read rows (an id lookup builds an index and changes nothing), so once they pass
/// the same objects can become the game's tables.
/// </summary>
internal sealed class ContentTables
{
    public AccountLevelInfoLo? AccountLevel;
    public ArtifactLo? Artifact;
    public AugmentLo? Augment;
    public CharacterLevelLo? CharacterLevel;
    public CharacterLo? Character;
    public CharacterStatusLo? CharacterStatus;
    public EnemyLo? Enemy;
    public GemLo? Gem;
    public ItemInfoLo? Item;
    public LocalizationLo? Localization;
    public RewardLo? Reward;
    public SlotsLo? Slots;
    public StageLo? Stage;
    public StageRewardGemProbInfoLo? GemProb;
    public StatusTypeLo? StatusType;
    public UpgradeLo? Upgrade;
    public WaveLo? Wave;

    /// <summary>Rows read per table, by table name, in the order the tables were read.</summary>
    public readonly List<(string Table, int Rows)> RowCounts = new();

    /// <summary>Every table that could be read.</summary>
    public readonly List<object> Loaded = new();

    public static ContentTables Load(string contentRoot, ProblemList problems)
    {
        var t = new ContentTables();
        t.AccountLevel = t.ReadTable<AccountLevelInfoLo>(contentRoot, problems);
        t.Artifact = t.ReadTable<ArtifactLo>(contentRoot, problems);
        t.Augment = t.ReadTable<AugmentLo>(contentRoot, problems);
        t.CharacterLevel = t.ReadTable<CharacterLevelLo>(contentRoot, problems);
        t.Character = t.ReadTable<CharacterLo>(contentRoot, problems);
        t.CharacterStatus = t.ReadTable<CharacterStatusLo>(contentRoot, problems);
        t.Enemy = t.ReadTable<EnemyLo>(contentRoot, problems);
        t.Gem = t.ReadTable<GemLo>(contentRoot, problems);
        t.Item = t.ReadTable<ItemInfoLo>(contentRoot, problems);
        t.Localization = t.ReadTable<LocalizationLo>(contentRoot, problems);
        t.Reward = t.ReadTable<RewardLo>(contentRoot, problems);
        t.Slots = t.ReadTable<SlotsLo>(contentRoot, problems);
        t.Stage = t.ReadTable<StageLo>(contentRoot, problems);
        t.GemProb = t.ReadTable<StageRewardGemProbInfoLo>(contentRoot, problems);
        t.StatusType = t.ReadTable<StatusTypeLo>(contentRoot, problems);
        t.Upgrade = t.ReadTable<UpgradeLo>(contentRoot, problems);
        t.Wave = t.ReadTable<WaveLo>(contentRoot, problems);
        return t;
    }

    private T? ReadTable<T>(string contentRoot, ProblemList problems) where T : class
    {
        var table = TableLoader.Load<T>(contentRoot, problems, out var rows);
        RowCounts.Add((typeof(T).Name, rows));
        if (table != null) Loaded.Add(table);
        return table;
    }

    public static string FileOf<T>() => TableLoader.FileOf(typeof(T));
}
