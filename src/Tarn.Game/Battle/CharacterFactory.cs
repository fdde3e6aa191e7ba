using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>
/// Puts heroes on the battlefield. Per hero id it keeps the battle's stats record, which the
/// augments bought so far have changed; every hero on the field gets its own copy of it. It also
/// keeps the hero templates the hero pool draws new nodes from.
/// </summary>
public sealed partial class CharacterFactory : IUnitTemplates
{
    public const string BornEffectTemplate = "spineAni/CharacterBornEffect";
    /// <summary>How far below a new hero its arrival flash shows.</summary>
    public const int BornEffectDrop = 30;
    /// <summary>New heroes appear at x in [-SpawnHalfWidth, SpawnHalfWidth) around the wall.</summary>
    public const int SpawnHalfWidth = 210;
    public const int SpawnBelowWall = 30, SpawnAboveWall = 150;

    /// <summary>The hero ids a doubling augment may name.</summary>
    private static readonly int[] DoublableIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, Pools.SummonedId];

    private static CharacterFactory? _ins;

    public static CharacterFactory ins
    {
        get
        {
            if (_ins != null) return _ins;
            _ins = new CharacterFactory();
            _ins.init();
            return _ins;
        }
    }

    /// <summary>Per hero id: whether a bought hero arrives as a pair.</summary>
    public readonly Dictionary<int, bool> doubleRoleDic = new();
    /// <summary>Loaded hero templates by pool key.</summary>
    public readonly Dictionary<int, Template> rawDic = new();
    /// <summary>The battle's stats record per hero id.</summary>
    public readonly Dictionary<int, FriendVo> dic = new();

    private CharacterFactory() { }

    /// <summary>No hero doubled; the hero pool draws new heroes from this factory.</summary>
    public void init()
    {
        foreach (var id in DoublableIds) doubleRoleDic[id] = false;
        Pools.characterFactory = this;
    }

    /// <summary>A new battle: records, doubling and templates start over.</summary>
    public void clear()
    {
        doubleRoleDic.Clear();
        init();
        dic.Clear();
        rawDic.Clear();
    }

    public bool isDoubleBurn(int id) => doubleRoleDic.GetValueOrDefault(id);

    public void setDoubleBurn(int id)
    {
        if (doubleRoleDic.ContainsKey(id)) doubleRoleDic[id] = true;
    }

    /// <summary>A hero of <paramref name="id"/> at a random spot around the wall, or null when the id has no unit.</summary>
    public Friend? create(int id, Node parent) => _create(id, parent, null);

    /// <summary>A hero of <paramref name="id"/> at <paramref name="pos"/> (whole units), or null when the id has no unit.</summary>
    public Friend? create(int id, Node parent, Vector2 pos) => _create(id, parent, pos);

    private Friend? _create(int id, Node parent, Vector2? pos)
    {
        var form = id == Pools.SummonedId ? getFriendVo(id, false).growupType : 1;
        var hero = Pools.getFriend(id, form);
        if (hero == null) return null;
        var at = doInitAddToScene(hero, parent, pos);
        var vo = getFriendVo(id, true);
        vo.wudiTime = SingleDataMgr.ins.gemData.wudiTime;
        hero.init(vo);
        hero.init2();
        var flash = LoaderManager.loadLocalRes<Template>(BornEffectTemplate)?.Instantiate(parent);
        if (flash != null) flash.AnchoredPosition = at - new Vector2(0, BornEffectDrop);
        return hero;
    }

    private static Vector2 doInitAddToScene(Friend hero, Node parent, Vector2? pos)
    {
        Vector2 at;
        if (pos is { } p) at = new Vector2((int)p.X, (int)p.Y);
        else
        {
            var wallY = TarnGame.ins?.wallY ?? 0;
            at = new Vector2(GameRandom.Range(-SpawnHalfWidth, SpawnHalfWidth), GameRandom.Range(wallY - SpawnBelowWall, wallY + SpawnAboveWall));
        }
        hero.Node.SetParent(parent);
        hero.Node.AnchoredPosition = at;
        return at;
    }

    /// <summary>
    /// The battle's record of hero <paramref name="id"/>, made on first need with the augments already
    /// bought; heroes on the field take a copy (<paramref name="clone"/>), so the stored record is what
    /// later purchases start from.
    /// </summary>
    public FriendVo getFriendVo(int id, bool clone)
    {
        if (!dic.TryGetValue(id, out var vo))
        {
            vo = new FriendVo(id);
            _processSkillEffect(id, vo);
            dic[id] = vo;
        }
        return clone ? FriendVo.clone(vo) : vo;
    }

    public void updateVo(int id, FriendVo vo) => dic[id] = vo;

    /// <summary>A record made after augments were bought takes over what they left in the registry.</summary>
    private static void _processSkillEffect(int id, FriendVo vo)
    {
        var s = SkillFactory.ins;
        switch (id)
        {
            case 1 or 2 or 10:
                vo.isSprint = s.aug_2;
                break;
            case 4 or 5 or 11:
                vo.passCount = s.aug_28;
                vo.range += s.aug_11;
                vo.strengthenArrow = s.aug_34;
                break;
            case 6:
                vo.range += s.aug_11;
                break;
            case 7 or 8 or 9 or 12:
                vo.protectionCount = s.aug_31;
                vo.iceCrystalsProtection = s.aug_35;
                vo.MoveSpeed += vo.MoveSpeed * s.aug_36;
                break;
        }
    }

    /// <summary>A new hero node for a pool key; null for a key without a template.</summary>
    public Node? createp(int key)
    {
        if (!rawDic.TryGetValue(key, out var template))
        {
            var path = TemplatePath(key);
            template = path == null ? null : LoaderManager.loadLocalRes<Template>(path);
            if (template == null) return null;
            rawDic[key] = template;
        }
        return template.Instantiate(null);
    }

    /// <summary>The template of a pool key: heroes 1, 2 and 4–11 by id, the summoned family by its form.</summary>
    public static string? TemplatePath(int key) => key switch
    {
        1 or 2 or (>= 4 and <= 11) => "spineAni/Character_" + key,
        Pools.SummonedKeyBase + 1 => "spineAni/Character_999",
        Pools.SummonedKeyBase + 2 => "spineAni/Character_999_109",
        Pools.SummonedKeyBase + 3 => "spineAni/Character_999_bull",
        _ => null,
    };

    /// <summary>Forgets the factory; the next use makes a fresh one.</summary>
    public static void Reset() => _ins = null;
}
