using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The heroes' tests: the shipped tables and templates, a battle layer and an effect layer under a
/// battle controller, a new player, a seeded random source and a fixed frame time. Heroes are stepped
/// here, one frame after the engine and the scheduler, as the controller steps them.
/// </summary>
public abstract class HeroesFixture : Fresh, IDisposable
{
    public const float Dt = 1f / 60f;
    public const int WallY = -700, EntryY = 800;

    protected readonly Node Field, Effects;
    protected readonly List<Friend> Stepped = new();

    protected HeroesFixture()
    {
        Resources.ContentRoot = RepoContent.Root;
        GameBoot.AddBootNode();
        GameRandom.Seed(9);
        Field = Scene.Root.AddChild(new Node("field"));
        Effects = Scene.Root.AddChild(new Node("effects"));
        GameManager.enemyWallY = EntryY;
        GameManager.tarnGame = new TarnGame { sceneRoot = Field, secondLayer = Effects, wallY = WallY };
    }

    public void Dispose()
    {
        GameBoot.Reset();
        Resources.Reset();
    }

    protected static UserData User => SingleDataMgr.ins.userData;

    protected static GemData Gems => SingleDataMgr.ins.gemData;

    protected static CharacterFactory Factory => CharacterFactory.ins;

    protected static void SetHeroLevel(int id, int lv)
    {
        var role = User.getRoleData(id);
        if (role == null) User.enableRoles.Add(new Struct1(id, lv));
        else role.lv = lv;
    }

    protected static void SetArtifactLevel(int id, int lv) => SingleDataMgr.ins.artifactData.getArtifactX(id)!.lv = lv;

    /// <summary>A hero of <paramref name="id"/> at <paramref name="at"/> on the battle layer, stepped by <see cref="Frame"/>.</summary>
    protected Friend Hire(int id, Vector2 at)
    {
        var hero = Factory.create(id, Field, at) ?? throw new InvalidOperationException("no hero " + id);
        Stepped.Add(hero);
        return hero;
    }

    /// <summary>An enemy of table id <paramref name="id"/> standing at <paramref name="at"/>, alive with <paramref name="hp"/> hit points.</summary>
    protected Enemy Foe(Vector2 at, float hp = 100, int id = 1)
    {
        var node = Field.AddChild(new Node("foe"));
        node.AnchoredPosition = at;
        var foe = node.AddComponent<Enemy>();
        foe.init(new EnemyVo(id));
        foe.type = 2;
        foe.hp = hp;
        return foe;
    }

    /// <summary>One frame: the engine, the scheduler, then every hero still on the field.</summary>
    protected void Frame()
    {
        HeadlessHost.Step(1, Dt);
        GameManager.update();
        foreach (var hero in Stepped.ToArray())
            if (!hero.isDie && hero.vo != null) hero.mUpdate();
    }

    protected void Frames(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) Frame();
    }

    /// <summary>Copies of the payloads of a battle event from now on (the per-hit bags and their boxes are lent).</summary>
    protected static List<ParamSender> Heard(string eventType)
    {
        var seen = new List<ParamSender>();
        RynEvent.AddEventListener<ParamSender>(eventType, BattleEvents.scope, p => seen.Add(new ParamSender(
            Kept(p.param1), Kept(p.param2), Kept(p.param3), Kept(p.param4), Kept(p.param5), Kept(p.param6))));
        return seen;
    }

    private static object? Kept(object? value) => System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value);

    /// <summary>How often a battle event without payload is published from now on.</summary>
    protected static Func<int> Count(string eventType)
    {
        var n = 0;
        RynEvent.AddEventListener(eventType, BattleEvents.scope, () => n++);
        return () => n;
    }

    /// <summary>An enemy's plain hit of <paramref name="damage"/>.</summary>
    protected static AtkBuff EnemyHit(float damage, int enemyId = 1) => new(1, 2, enemyId, damage, 0, 0);
}
