using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.Replay;

/// <summary>
/// A battle played from the keyboard, recorded at the engine's input boundary and replayed from the
/// tape file on a fresh start: the same frames give the same hits and the same end.
/// </summary>
public sealed class BattleReplayTests : Fresh
{
    private const float Dt = 1f / 60f;
    private const int Heroes = 1, Archers = 4;

    /// <summary>
    /// The real start-up with a stand-in for the battle HUD's keys: Escape starts stage 1, 1 and 2 buy
    /// a melee hero or an archer, each bought once per press.
    /// </summary>
    private static void Boot(int seed)
    {
        Resources.ContentRoot = RepoContent.Root;
        GameClock.provider = new FixedClock(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
        GameRandom.Seed(seed);
        GameBoot.Start(null);
        if (!HeadlessHost.RunUntil(() => UIManager.instance?.GetBaseUI(UIType.MapUI) != null, 10))
            throw new InvalidOperationException("the battlefield did not open");
        Keyboard.HotKeyPressed += key =>
        {
            var game = TarnGame.ins!;
            if (key == HotKey.Escape) game.startGame(1);
            else if (key is HotKey.Digit1 or HotKey.Digit2)
                BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, key == HotKey.Digit1 ? Heroes : Archers));
        };
    }

    private static string Outcome()
    {
        var game = TarnGame.ins!;
        var hits = string.Join(";", game.damageCollectList.Select(d => $"{d.fighterType}/{d.fighterId}/{d.damage:R}"));
        // Where every unit stands tells a replay one frame off from the recording.
        var units = string.Join(";", game.enemys.Select(e => (BaseFighter)e).Concat(game.friends)
            .Select(u => $"{u.Node.AnchoredPosition.X:R},{u.Node.AnchoredPosition.Y:R}"));
        return $"{game.lastResult?.param1} {units} {hits}";
    }

    [Fact]
    public void ABattlePlayedWithKeysReplaysFromItsTapeHitForHit()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tarn-tape-{Guid.NewGuid():N}.json");
        try
        {
            RecordAndReplay(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private void RecordAndReplay(string file)
    {
        KeyValueStore.Current.SetInt("gold", 77);
        string save = KeyValueStore.Current.Snapshot();
        Boot(seed: 5);
        InputRecorder.Start();
        void At(int frame, params HotKey[] keys)
        {
            HeadlessHost.Step(frame - Time.frameCount, Dt);
            foreach (var k in keys) Keyboard.FeedHotKey(k);
        }
        At(20, HotKey.Escape);
        At(40, HotKey.Digit1, HotKey.Digit2);
        At(400, HotKey.Digit2);
        At(700, HotKey.Digit1);
        Pointer.Feed(new Vector2(10, -700), true);
        At(701);
        Pointer.Feed(new Vector2(10, -700), false);
        At(1500);
        var tape = new InputTape { Seed = 5, FrameTime = Dt, Save = save, Frames = Time.frameCount, Events = InputRecorder.Stop() };
        tape.Write(file);
        var recorded = Outcome();
        Assert.NotEmpty(TarnGame.ins!.damageCollectList);

        ResetServices();
        var replay = InputTape.Read(file);
        KeyValueStore.Current = KeyValueStore.FromSnapshot(replay.Save)!;
        Assert.Equal(77, KeyValueStore.Current.GetInt("gold"));
        Boot(replay.Seed);
        new TapePlayer(replay).RunHeadless();
        Assert.Equal(recorded, Outcome());
        Assert.Equal(1500, Time.frameCount);
    }
}
