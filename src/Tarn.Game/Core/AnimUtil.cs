using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Core;

/// <summary>
/// The game's ways of starting a skeletal animation. The battle's skeletons and those inside screens
/// are the same component; the parameter names keep the world (SA) and interface (SG) roles apart.
/// Every operation does nothing when the skeleton is absent or has no data.
/// </summary>
public static class AnimUtil
{
    /// <summary>Back to the setup pose, track cleared, then <paramref name="name"/> on track 0. The skin name is not used.</summary>
    public static void PlayeName1(SkeletonAnimation? SA, string name, bool isLoop, string skinName)
    {
        _ = skinName;
        if (!Usable(SA)) return;
        SA!.skeleton!.SetToSetupPose();
        SA.state!.ClearTracks();
        SA.state.SetAnimation(name, isLoop);
    }

    /// <summary>
    /// The standard start: the skin (when given) becomes the initial skin, the skeleton is
    /// re-initialised (dropping completion handlers), the track cleared, <paramref name="aniName"/> set
    /// on track 0 and the time scale set to <paramref name="speed"/>.
    /// </summary>
    public static void PlayeName2(SkeletonAnimation? SG, string aniName, bool isLoop, float speed, string skinName)
    {
        if (!Usable(SG)) return;
        if (!string.IsNullOrEmpty(skinName)) SG!.initialSkinName = skinName;
        SG!.Initialize(true);
        if (!SG.IsValid) return;
        SG.state!.ClearTracks();
        SG.state.SetAnimation(aniName, isLoop);
        SG.state.TimeScale = speed;
    }

    /// <summary>
    /// Plays <paramref name="aniName"/> once after a re-initialisation and calls <paramref name="callback"/>
    /// (when given) each time a track entry completes.
    /// </summary>
    public static void PlayFinishName(SkeletonAnimation? SG, string aniName, Action? callback, float speed, string skinName)
    {
        if (!Usable(SG)) return;
        SG!.state!.ClearTracks();
        SG.startingAnimation = aniName;
        SG.startingLoop = false;
        if (!string.IsNullOrEmpty(skinName)) SG.initialSkinName = skinName;
        SG.Initialize(true);
        if (!SG.IsValid) return;
        SG.state!.SetAnimation(aniName, false);
        SG.state.TimeScale = speed;
        SG.state.Complete += _ => callback?.Invoke();
    }

    /// <summary>Seconds of the named animation in the skeleton's data; 0 when there is no such animation.</summary>
    public static float GetAniDuration(SkeletonAnimation? SA, string name) =>
        Usable(SA) ? SA!.skeletonData!.FindAnimation(name)?.Duration ?? 0 : 0;

    private static bool Usable(SkeletonAnimation? s) => s.IsAlive() && s!.IsValid;
}
