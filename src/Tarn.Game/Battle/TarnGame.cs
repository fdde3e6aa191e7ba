using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// The battle controller: one instance for the whole run, made at start-up and kept in
/// <see cref="GameManager.tarnGame"/> for the frame driver, reused for every battle. This first cut
/// owns the battle's run state and the pause flag; the waves, units and rules join it as they are built.
/// </summary>
public sealed class TarnGame : IBattleStep
{
    /// <summary>The one controller, as the frame driver holds it; null before start-up.</summary>
    public static TarnGame? ins => GameManager.tarnGame as TarnGame;

    /// <summary>The stage being played.</summary>
    public int stageLv;

    /// <summary>Set once the battle is decided; stops <see cref="mUpdate"/>.</summary>
    public bool isGameOver;

    /// <summary>Starts a battle on <paramref name="stageLv"/>: the frame driver steps it from the next frame.</summary>
    public void startGame(int stageLv)
    {
        this.stageLv = stageLv;
        isGameOver = false;
        GameManager.isGamePause = false;
    }

    /// <summary>One frame of battle, stepped by the frame driver while not paused.</summary>
    public void mUpdate()
    {
        if (isGameOver) return;
    }

    /// <summary>Ends the battle and goes back to idle: paused, nothing on the field.</summary>
    public void clear() => GameManager.isGamePause = true;
}
