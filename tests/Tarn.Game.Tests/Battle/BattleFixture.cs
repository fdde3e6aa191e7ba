using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// A battle as the game runs it: the shipped tables and templates, the real start-up (the start-up
/// component drives <see cref="GameManager.update"/> every frame, the battlefield screen hands the
/// controller its layers), a seeded random source and a fixed frame time. It records what the
/// controller announces, and buys heroes the way the battle HUD will: once at purchase and again on
/// each run-out of the hero's CoolTime.
/// </summary>
public abstract class BattleFixture : Fresh
{
    public const float Dt = 1f / 60f;
    public const int Seed = 11;

    protected readonly TarnGame Game;
    protected readonly Node Field, Effects;
    protected int GameOvers;
    protected readonly List<ParamSender> Results = new();

    protected BattleFixture()
    {
        Resources.ContentRoot = RepoContent.Root;
        GameRandom.Seed(Seed);
        GameBoot.Start(null);
        if (!HeadlessHost.RunUntil(() => UIManager.instance?.GetBaseUI(UIType.MapUI) != null, 10))
            throw new InvalidOperationException("the battlefield did not open");
        Game = TarnGame.ins!;
        Field = Game.sceneRoot!;
        Effects = Game.secondLayer!;
        RynEvent.AddEventListener(GameManager.GAME_OVER, BattleEvents.scope, CountGameOver);
        RynEvent.AddEventListener<ParamSender>(TarnGame.SHOW_RESULT, BattleEvents.scope, Results.Add);
    }

    private void CountGameOver() => GameOvers++;

    protected static void Frames(int n) => HeadlessHost.Step(n, Dt);

    /// <summary>Steps frames for at least <paramref name="s"/> seconds.</summary>
    protected static void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt));

    protected static StageLoItem Stage(int id) => ConfigManager.getConfig<StageLo>().getDataById(id)!;

    protected static WaveLoItem Wave(int id) => ConfigManager.getConfig<WaveLo>().getDataById(id)!;

    protected static void Publish(string name, ParamSender p) => BattleEvents.publish(name, p);

    protected static void Publish(string name) => BattleEvents.publish(name);

    /// <summary>
    /// Buys hero <paramref name="id"/> as the battle HUD does: it is recorded, sent now, and sent again
    /// every time its countdown (CoolTime) runs out.
    /// </summary>
    protected void Hire(int id)
    {
        Game.stageRoundFightCharIds.Add(id);
        void Send() => Publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, id));
        Send();
        var row = ConfigManager.getConfig<CharacterLo>().getDataById(id)!;
        GameManager.addTick(row.CoolTime / 1000f, Send);
    }

    /// <summary>Publishes <paramref name="buff"/> for <paramref name="target"/> as an attack event and returns it.</summary>
    protected static AtkBuff Send(object? target, int delivery, AtkBuff buff)
    {
        Publish(GameManager.ATTACK_TO_TARGET, new ParamSender(target, delivery, buff));
        return buff;
    }

    /// <summary>A plain hit from a hero (kind 1, id 999) on <paramref name="target"/>, delivered as a projectile.</summary>
    protected static AtkBuff Hit(BaseFighter? target, float damage, int delivery = 0)
    {
        var buff = new AtkBuff(1, 1, 999, damage, 0, 0);
        Publish(GameManager.ATTACK_TO_TARGET, new ParamSender(target, delivery, buff));
        return buff;
    }

    /// <summary>Enemies of <paramref name="id"/> placed at the given points, as a wave would bring them.</summary>
    protected List<Enemy> Place(int id, params Vector2[] at)
    {
        var made = new List<Enemy>();
        foreach (var p in at)
        {
            int before = Game.enemys.Count;
            Game.createEnemy([id], [1], 0, 0, 0);
            var e = Game.enemys[before];
            e.Node.AnchoredPosition = p;
            made.Add(e);
        }
        return made;
    }

    /// <summary>Starts stage <paramref name="stage"/> with its waves replaced by a single wave that brings nothing, so tests place what they need.</summary>
    protected void StartEmptyBattle(int stage = 1)
    {
        Stage(stage).WaveId = [101, 102];
        Wave(101).EnemyId = [];
        Wave(101).EnemyValue = [];
        Game.startGame(stage);
    }
}
