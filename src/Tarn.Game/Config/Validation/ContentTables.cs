using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The seventeen tables as their files hold them, read fresh (not through the game's cache, whose
/// lookups drop closed rows). A table that could not be read is null; checks that need it are skipped.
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

    public static ContentTables Load(string contentRoot, ProblemList problems)
    {
        var t = new ContentTables();
        t.AccountLevel = t.Read<AccountLevelInfoLo>(contentRoot, problems);
        t.Artifact = t.Read<ArtifactLo>(contentRoot, problems);
        t.Augment = t.Read<AugmentLo>(contentRoot, problems);
        t.CharacterLevel = t.Read<CharacterLevelLo>(contentRoot, problems);
        t.Character = t.Read<CharacterLo>(contentRoot, problems);
        t.CharacterStatus = t.Read<CharacterStatusLo>(contentRoot, problems);
        t.Enemy = t.Read<EnemyLo>(contentRoot, problems);
        t.Gem = t.Read<GemLo>(contentRoot, problems);
        t.Item = t.Read<ItemInfoLo>(contentRoot, problems);
        t.Localization = t.Read<LocalizationLo>(contentRoot, problems);
        t.Reward = t.Read<RewardLo>(contentRoot, problems);
        t.Slots = t.Read<SlotsLo>(contentRoot, problems);
        t.Stage = t.Read<StageLo>(contentRoot, problems);
        t.GemProb = t.Read<StageRewardGemProbInfoLo>(contentRoot, problems);
        t.StatusType = t.Read<StatusTypeLo>(contentRoot, problems);
        t.Upgrade = t.Read<UpgradeLo>(contentRoot, problems);
        t.Wave = t.Read<WaveLo>(contentRoot, problems);
        return t;
    }

    private T? Read<T>(string contentRoot, ProblemList problems) where T : class
    {
        var table = TableLoader.Load<T>(contentRoot, problems, out var rows);
        RowCounts.Add((typeof(T).Name, rows));
        return table;
    }

    public static string FileOf<T>() => TableLoader.FileOf(typeof(T));
}
