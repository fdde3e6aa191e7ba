using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The base of the enemy tests: the repository's tables and templates, a battle layer, a seeded
/// random source, and a driver that runs the scheduler and then steps the enemies, as a battle frame does.
/// </summary>
public abstract class EnemiesTest : Fresh, IDisposable
{
    protected const int EntryLine = 800;

    protected readonly Node Field;
    /// <summary>The enemies the driver steps every frame.</summary>
    protected readonly List<Enemy> Stepped = new();
    /// <summary>Every attack packet published, with its target.</summary>
    protected readonly List<(BaseFighter Target, AtkBuff Buff)> Attacks = new();

    /// <summary>A stand-in target that takes hits like any fighter and can be "taken again from its pool".</summary>
    protected sealed class Dummy : BaseFighter
    {
        public void respawn() => initFighter();
    }

    private sealed class Driver : Component
    {
        public EnemiesTest? test;

        protected override void Update()
        {
            GameManager.update();
            foreach (var e in test!.Stepped.ToArray()) e.mUpdate();
        }
    }

    protected EnemiesTest()
    {
        Resources.ContentRoot = RepoContent.Root;
        ComponentRegistry.RegisterAssembly(typeof(Enemy).Assembly);
        Scene.Root.AddChild(new Node("loader")).AddComponent<LoaderManager>();
        Field = Scene.Root.AddChild(new Node("field"));
        Scene.Root.AddChild(new Node("driver")).AddComponent<Driver>().test = this;
        GameRandom.Seed(9);
        GameManager.enemyWallY = EntryLine;
        RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, BattleEvents.scope,
            p => Attacks.Add(((BaseFighter)p.param1!, (AtkBuff)p.param3!)));
    }

    public void Dispose()
    {
        // The player data announces itself when it loads; nothing in these paths has more to say.
        Assert.All(Logged, line => Assert.Equal("UserData.init()", line));
        GameBoot.Reset();
        Resources.Reset();
    }

    /// <summary>One enemy of <paramref name="id"/> from the factory, at (x, y), stepped from now on.</summary>
    protected Enemy Spawn(int id, float x, float y)
    {
        var made = new List<Enemy>();
        EnemyFactory.ins.create(id, Field, made);
        var enemy = Assert.Single(made);
        enemy.Node.AnchoredPosition = new Vector2(x, y);
        Stepped.Add(enemy);
        return enemy;
    }

    protected Dummy Target(float x, float y, float hp = 100)
    {
        var d = Field.AddChild(new Node("target")).AddComponent<Dummy>();
        d.Node.AnchoredPosition = new Vector2(x, y);
        d.respawn();
        d.hp = hp;
        return d;
    }

    /// <summary>Aims the enemy at <paramref name="target"/> and keeps it from searching again during the test.</summary>
    protected static void Aim(Enemy enemy, BaseFighter target)
    {
        enemy.targetFighter = target;
        enemy.find_delay = 1000;
    }

    // Binary-exact steps, so timers expire in the frame the arithmetic says.
    protected static void Frames(float seconds, float dt = 0.125f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt) HeadlessHost.Step(1, dt);
    }
}
