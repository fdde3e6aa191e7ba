using System.Numerics;
using Tarn.Engine;
using Tarn.Game;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.BattleBench;

/// <summary>
/// The benched battle: the game started as it starts for a player, stage 1 shaped to bring no waves
/// of its own and never end, then the field filled by the same paths the battle uses (the wave spawner,
/// the purchase event, the weapon factory).
/// </summary>
internal sealed class BenchBattle
{
    public const int Enemies = 500, Heroes = 100, Projectiles = 300;
    public const float Dt = 1f / 60f;

    private const int Hero = 999, Foe = 1, Arrow = 4;
    // Hit points no one can take in the benched time, so the counts stay put.
    private const int FoeHpUp = 2_000_000_000;
    private const float HeroHpUp = 1e9f;

    private readonly TarnGame _game;
    private readonly List<WeaponBase> _inFlight = new(Projectiles);

    private BenchBattle(TarnGame game) => _game = game;

    public static BenchBattle Start()
    {
        GameRandom.Seed(1);
        GameBoot.Start(null);
        while (UIManager.instance?.GetBaseUI(UIType.MapUI) == null) HeadlessHost.Step(1, Dt);
        var game = TarnGame.ins ?? throw new InvalidOperationException("no battle controller");

        var stage = ConfigManager.getConfig<StageLo>().getDataById(1)!;
        var waves = ConfigManager.getConfig<WaveLo>();
        stage.WaveId = [101, 102];
        waves.getDataById(101)!.EnemyId = [];
        waves.getDataById(101)!.EnemyValue = [];
        waves.getDataById(102)!.RespawnTime = int.MaxValue;
        game.startGame(1);
        var wall = game.tower!;
        wall.rawHP = int.MaxValue;
        wall.hp = wall.rawHP;

        CharacterFactory.ins.getFriendVo(Hero, false);
        CharacterFactory.ins.appendHP([Hero], HeroHpUp, false);
        for (int i = 0; i < Heroes; i++)
            BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, Hero));
        game.createEnemy([Foe], [Enemies], 0, 0, FoeHpUp);
        foreach (var e in game.enemys)
            e.Node.AnchoredPosition = new Vector2(GameRandom.Range(-500, 500), GameRandom.Range(-200, 700));

        var bench = new BenchBattle(game);
        bench.TopUp();
        return bench;
    }

    public void Step()
    {
        TopUp();
        HeadlessHost.Step(1, Dt);
    }

    public (int Enemies, int Heroes, int Projectiles) Counts() => (_game.enemys.Count, _game.friends.Count, _inFlight.Count);

    /// <summary>Keeps <see cref="Projectiles"/> arrows in flight, each shot by a hero at an enemy.</summary>
    private void TopUp()
    {
        for (int i = _inFlight.Count - 1; i >= 0; i--)
            if (_inFlight[i].die || !_inFlight[i].Node.ActiveSelf) _inFlight.RemoveAt(i);
        var field = _game.sceneRoot!;
        while (_inFlight.Count < Projectiles)
        {
            var from = _game.friends[GameRandom.Range(0, _game.friends.Count)];
            var to = _game.enemys[GameRandom.Range(0, _game.enemys.Count)];
            var arrow = WeaponFactory.ins.create(Arrow, field, from.pos, _game.enemys);
            if (arrow == null) throw new InvalidOperationException("no arrow template");
            arrow.init(to, AtkBuff.take(1, 1, Arrow, 10, 0, 0));
            _inFlight.Add(arrow);
        }
    }
}
