using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Enemies;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// Puts enemies on the battlefield: takes them from the pool (which falls back on <see cref="createp"/>),
/// places them by their id, builds their stats and sets them up. Keeps the enemy templates until
/// the pools are cleared.
/// </summary>
public sealed class EnemyFactory : IEnemyTemplates
{
    public const string TemplatePrefix = "spineAni/Enemy_";
    /// <summary>Enemy ids that have a template (there is no enemy 13).</summary>
    public static readonly int[] TemplateIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 15];

    /// <summary>Half the width of the field the enemies enter on, in layout units.</summary>
    public const int HalfWidth = 210;

    /// <summary>The merchant trio: each one's x, its height below the entry line and its part in the pack.</summary>
    private static readonly ImmutableArray<(int X, int Below, int Role)> MerchantPack = [(-64, 170, 2), (0, 180, 1), (64, 170, 3)];
    public const int MerchantId = 8;

    private static EnemyFactory? _ins;

    public static EnemyFactory ins => _ins ??= new EnemyFactory();

    /// <summary>Loaded enemy templates by enemy id.</summary>
    public readonly Dictionary<int, Template> rawDic = new();

    private EnemyFactory() => Pools.enemyFactory = this;

    /// <summary>Creates the enemies of one count of <paramref name="id"/> under <paramref name="parent"/> and appends them to <paramref name="OUT"/> (the merchants come as three).</summary>
    public void create(int id, Node parent, List<Enemy> OUT)
    {
        if (id == MerchantId)
        {
            createPack(id, parent, OUT);
            return;
        }
        var enemy = Pools.getEnemy(id);
        if (enemy == null) return;
        bool isTop = false;
        switch (id)
        {
            case 3 or 12:
                enemy.Node.AnchoredPosition = new Vector2(0, GameManager.enemyWallY - 300);
                break;
            case 11:
                enemy.Node.AnchoredPosition = new Vector2(GameRandom.Range(-HalfWidth, HalfWidth), GameRandom.Range(-10, 800));
                break;
            case 15:
                enemy.Node.AnchoredPosition = new Vector2(GameRandom.Range(-HalfWidth, HalfWidth), GameManager.enemyWallY - GameRandom.Range(170, 200));
                break;
            default:
                isTop = true;
                break;
        }
        doinit(id, enemy, parent, isTop);
        OUT.Add(enemy);
    }

    private void createPack(int id, Node parent, List<Enemy> OUT)
    {
        foreach (var (x, below, role) in MerchantPack)
        {
            var enemy = Pools.getEnemy(id);
            if (enemy == null) return;
            enemy.Node.AnchoredPosition = new Vector2(x, GameManager.enemyWallY - below);
            doinit(id, enemy, parent, false);
            (enemy as Enemy_8)?.setCustomType(role);
            OUT.Add(enemy);
        }
    }

    /// <summary>Puts the enemy under <paramref name="parent"/>, on the entry line when <paramref name="isTop"/>, and sets it up with fresh stats.</summary>
    public void doinit(int id, Enemy enemyScr, Node parent, bool isTop)
    {
        enemyScr.Node.SetParent(parent);
        if (isTop) enemyScr.Node.AnchoredPosition = new Vector2(GameRandom.Range(-HalfWidth, HalfWidth), GameManager.enemyWallY - 70);
        enemyScr.init(new EnemyVo(id));
        enemyScr.init2();
    }

    /// <summary>A new enemy node from the id's template (loaded on first use), or null for an id without one.</summary>
    public Node? createp(int id)
    {
        if (!rawDic.TryGetValue(id, out var template))
        {
            if (Array.IndexOf(TemplateIds, id) < 0) return null;
            template = LoaderManager.loadLocalRes<Template>(TemplatePrefix + id);
            if (template == null) return null;
            rawDic[id] = template;
        }
        return template.Instantiate(null);
    }

    /// <summary>Forgets the templates (with the pools, when a battle is torn down).</summary>
    public void clear() => rawDic.Clear();

    /// <summary>Forgets the factory; the next use makes a new one and registers it with the pools again.</summary>
    public static void Reset() => _ins = null;
}
