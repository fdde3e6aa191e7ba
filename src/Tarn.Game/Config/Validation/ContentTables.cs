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

    /// <summary>
    /// Reads every table, each on a worker of its own (most of a read is the reader working out its
    /// record type, which the tables do not share). Their problems, row counts and places are taken
    /// in the fixed order below, so the outcome is that of reading them one after another.
    /// </summary>
    public static ContentTables Load(string contentRoot, ProblemList problems)
    {
        var tables = new ContentTables();
        Action<ContentTables, ProblemList>[] reads =
        [
            Start<AccountLevelInfoLo>(contentRoot, (t, v) => t.AccountLevel = v),
            Start<ArtifactLo>(contentRoot, (t, v) => t.Artifact = v),
            Start<AugmentLo>(contentRoot, (t, v) => t.Augment = v),
            Start<CharacterLevelLo>(contentRoot, (t, v) => t.CharacterLevel = v),
            Start<CharacterLo>(contentRoot, (t, v) => t.Character = v),
            Start<CharacterStatusLo>(contentRoot, (t, v) => t.CharacterStatus = v),
            Start<EnemyLo>(contentRoot, (t, v) => t.Enemy = v),
            Start<GemLo>(contentRoot, (t, v) => t.Gem = v),
            Start<ItemInfoLo>(contentRoot, (t, v) => t.Item = v),
            Start<LocalizationLo>(contentRoot, (t, v) => t.Localization = v),
            Start<RewardLo>(contentRoot, (t, v) => t.Reward = v),
            Start<SlotsLo>(contentRoot, (t, v) => t.Slots = v),
            Start<StageLo>(contentRoot, (t, v) => t.Stage = v),
            Start<StageRewardGemProbInfoLo>(contentRoot, (t, v) => t.GemProb = v),
            Start<StatusTypeLo>(contentRoot, (t, v) => t.StatusType = v),
            Start<UpgradeLo>(contentRoot, (t, v) => t.Upgrade = v),
            Start<WaveLo>(contentRoot, (t, v) => t.Wave = v),
        ];
        foreach (var finish in reads) finish(tables, problems);
        return tables;
    }

    /// <summary>Starts reading one table; the action returned waits for it and files what it found.</summary>
    private static Action<ContentTables, ProblemList> Start<T>(string contentRoot, Action<ContentTables, T?> place) where T : class
    {
        var read = Task.Run(() =>
        {
            var own = new ProblemList();
            var table = TableLoader.Load<T>(contentRoot, own, out var rows);
            return (table, rows, own);
        });
        return (t, problems) =>
        {
            // A file that cannot be read throws here, in its turn, as it would have read in order.
            var (table, rows, own) = read.GetAwaiter().GetResult();
            problems.AddAll(own);
            t.RowCounts.Add((typeof(T).Name, rows));
            if (table != null) t.Loaded.Add(table);
            place(t, table);
        };
    }

    public static string FileOf<T>() => TableLoader.FileOf(typeof(T));
}
