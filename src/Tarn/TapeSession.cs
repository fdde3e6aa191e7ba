using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Engine.Storage;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn;

/// <summary>
/// A run that can be played again: fixed frame time, seeded random sequence, a wall clock that
/// moves with the frames and no network (every request fails in the frame after it is made), so
/// that the input events and the save at the start decide everything.
/// </summary>
internal static class TapeSession
{
    public const float FrameTime = 1 / 60f;

    /// <summary>Puts the run in the state a tape starts from, just before the game starts.</summary>
    private static void Settle(int seed, long startUtcMs, int utcOffsetMinutes, float frameTime)
    {
        GameRandom.Seed(seed);
        GameClock.provider = new FrameClock(startUtcMs, utcOffsetMinutes, frameTime);
        Http.Offline = true;
    }

    /// <summary>
    /// Starts a recording of the game: the returned action starts the game (in the window's start)
    /// and the returned finish writes the tape once the window has closed.
    /// </summary>
    public static (Action Start, Action Finish) Record(string path, IReadOnlyList<string> args, int? seed, Action startGame)
    {
        InputTape? header = null;
        void Start()
        {
            var now = GameClock.localNow();
            header = new InputTape
            {
                Seed = seed ?? GameRandom.CurrentSeed,
                StartUtcMs = now.ToUnixTimeMilliseconds(),
                UtcOffsetMinutes = (int)now.Offset.TotalMinutes,
                FrameTime = FrameTime,
                Args = args,
                Save = KeyValueStore.Current.Snapshot(),
            };
            Settle(header.Seed, header.StartUtcMs, header.UtcOffsetMinutes, FrameTime);
            InputRecorder.Start();
            startGame();
        }
        void Finish()
        {
            if (header == null) return;
            var tape = new InputTape
            {
                Seed = header.Seed, StartUtcMs = header.StartUtcMs, UtcOffsetMinutes = header.UtcOffsetMinutes,
                FrameTime = header.FrameTime, Args = header.Args, Save = header.Save,
                Frames = Time.frameCount,
                Events = InputRecorder.Stop(),
            };
            tape.Write(path);
            Console.WriteLine($"Tarn: recorded {tape.Frames} frames and {tape.Events.Count} input events to {path}");
            // The same lines a headless replay prints, so the two can be held side by side.
            Report(Console.Out);
        }
        return (Start, Finish);
    }

    /// <summary>Reads a tape and puts its save in place as an in-memory store, so a replay changes no one's progress.</summary>
    public static InputTape Load(string path)
    {
        var tape = InputTape.Read(path);
        KeyValueStore.Current = KeyValueStore.FromSnapshot(tape.Save)
            ?? throw new InputTapeException($"the save inside \"{path}\" is no store");
        return tape;
    }

    /// <summary>The page address the recorded run was started with.</summary>
    public static string? PageAddress(InputTape tape)
    {
        try
        {
            return LaunchOptions.Parse(tape.Args).PageAddress;
        }
        catch (LaunchOptionsException e)
        {
            throw new InputTapeException($"the tape's options cannot be run: {e.Message}");
        }
    }

    /// <summary>The replay's start: the state the recording started from, then the game.</summary>
    public static Action Replay(InputTape tape, Action startGame) => () =>
    {
        Settle(tape.Seed, tape.StartUtcMs, tape.UtcOffsetMinutes, tape.FrameTime);
        startGame();
    };

    /// <summary>What a recording and a headless replay print at the end: the last battle's outcome, the reached stage, the stage selected on the home screen and the damage records of the last battle.</summary>
    public static void Report(TextWriter output)
    {
        var battle = TarnGame.ins;
        var result = battle?.lastResult;
        var outcome = result == null ? "undecided"
            : result.param1 is true ? "won" : "lost";
        output.WriteLine($"outcome: {outcome}");
        if (result?.param2 is float share) output.WriteLine($"wall: {share.ToString("R", CultureInfo.InvariantCulture)}");
        output.WriteLine($"stageLv: {SingleDataMgr.ins.userData.stageLv}");
        output.WriteLine($"selected: {GameManager.selectStageLv}");
        output.WriteLine($"frames: {Time.frameCount}");
        if (battle == null) return;
        // One line per attacker, in the order they first struck: the records, their count and their sum.
        var totals = new List<(int Type, int Id, int Count, double Sum)>();
        foreach (var d in battle.damageCollectList)
        {
            int i = totals.FindIndex(t => t.Type == d.fighterType && t.Id == d.fighterId);
            if (i < 0) totals.Add((d.fighterType, d.fighterId, 1, d.damage));
            else totals[i] = (d.fighterType, d.fighterId, totals[i].Count + 1, totals[i].Sum + d.damage);
        }
        foreach (var (type, id, count, sum) in totals)
            output.WriteLine($"damage: type {type} id {id} hits {count} total {sum.ToString("R", CultureInfo.InvariantCulture)}");
    }
}
