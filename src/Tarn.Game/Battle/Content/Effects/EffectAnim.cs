using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>How the battle effects start their animations: the standard start, and one completion handler.</summary>
internal static class EffectAnim
{
    public const string Skin = "default";

    /// <summary>
    /// Plays <paramref name="name"/> on <paramref name="sa"/> from the start (skin "default", the skeleton
    /// re-initialised, the track cleared) and hooks <paramref name="complete"/> to its completions. The
    /// handler should be cached by the caller: the effects replay on every hit. False when there is no
    /// skeleton to play (a template without its visual): nothing will complete, so the caller ends itself.
    /// </summary>
    public static bool Play(SkeletonAnimation? sa, string name, bool loop, float speed, Action<TrackEntry>? complete)
    {
        AnimUtil.PlayeName2(sa, name, loop, speed, Skin);
        if (sa?.state == null) return false;
        if (complete == null) return true;
        // Re-initialising dropped earlier handlers already; removing first keeps it single either way.
        sa.state.Complete -= complete;
        sa.state.Complete += complete;
        return true;
    }
}
