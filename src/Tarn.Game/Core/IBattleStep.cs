namespace Tarn.Game.Core;

/// <summary>
/// The battle as the frame driver sees it: stepped once a frame, after the timers, while the game is
/// not paused. The framework sits below the battle, so it knows the battle by this alone.
/// </summary>
public interface IBattleStep
{
    /// <summary>One frame of battle.</summary>
    void mUpdate();
}
