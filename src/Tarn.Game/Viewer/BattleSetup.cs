using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Viewer;

/// <summary>
/// What the battle viewer shows: a battle of <paramref name="Stage"/> with <paramref name="Heroes"/>
/// bought at the start (each again on its cool time) and <paramref name="Augments"/> taken a few
/// seconds in (<see cref="ViewerDirector.AugmentDelay"/>), in order, on the random sequence of <paramref name="Seed"/>.
/// </summary>
public sealed record BattleSetup(int Stage, IReadOnlyList<int> Heroes, IReadOnlyList<int> Augments, int Seed = BattleSetup.DefaultSeed)
{
    /// <summary>Without a seed of its own a viewer run is the same every time.</summary>
    public const int DefaultSeed = 1;

    /// <summary>One line saying what the tables have no row (or no unit) for, or null when the battle can be shown.</summary>
    public string? Problem()
    {
        var stages = ConfigManager.getConfig<StageLo>();
        if (stages.getDataById(Stage) == null) return $"there is no stage {Stage} (stages: {Ids(stages.data, _ => true)})";
        var heroes = ConfigManager.getConfig<CharacterLo>();
        foreach (var id in Heroes)
            if (heroes.getDataById(id) == null || !HasUnit(id))
                return $"hero {id} has no unit (heroes: {Ids(heroes.data, HasUnit)})";
        var augments = ConfigManager.getConfig<AugmentLo>();
        foreach (var id in Augments)
            if (augments.getDataById(id) == null) return $"there is no augment {id} (augments: {Ids(augments.getList(), _ => true)})";
        return null;
    }

    private static bool HasUnit(int id) => CharacterFactory.TemplatePath(Pools.FriendKey(id, 1)) != null;

    private static bool HasUnit(CharacterLoItem row) => HasUnit(row.Id);

    private static string Ids<T>(List<T> rows, Func<T, bool> keep) where T : TableRow =>
        string.Join(", ", rows.Where(keep).Select(r => r.Id));
}
