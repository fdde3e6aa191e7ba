/*
 * Maps curve names to easing functions. EaseFun passes the name to Curve, which returns a function
 * from Norm or a lambda that composes one with InOut or OutIn, and then calls it with t; without a
 * match t itself comes back. To move from 10 to 30, a caller computes 10 + 20 × EaseFun(t, name),
 * with t being elapsed time over duration. The Fun methods reach the same Norm curves without a
 * name and do that scaling themselves.
 */
namespace Tarn.Game.Core;

/// <summary>
/// Easing curves by name. <see cref="EaseFun"/> is the one way in: it evaluates a curve on
/// normalised time, and a caller that wants another start, change or duration scales the result.
/// All maths is single precision and nothing is clamped, so a t slightly past 1 on a tween's last
/// frame is evaluated as written.
/// </summary>
public static partial class Ease
{
    public const string Linear = "Linear";

    // Kept for callers that name them; the dispatcher does not know them and runs them linear.
    public const string EaseIn = "EaseIn";
    public const string EaseOut = "EaseOut";
    public const string EaseInOut = "EaseInOut";
    /// <summary>
    /// Not the same as BounceEaseIn: this name returns t unchanged, while BounceEaseIn and
    /// BounceEaseOut select the bouncing curves.
    /// </summary>
    public const string BounceIn = "BounceIn";
    public const string BounceOut = "BounceOut";

    /// <summary>
    /// The text of each constant is the key that Curve matches, so changing it breaks callers that
    /// hold the name as a plain string. A new constant also needs an arm in Curve, or it runs
    /// linear without any error.
    /// </summary>
    public const string QuadEaseIn = "QuadEaseIn";
    public const string QuadEaseOut = "QuadEaseOut";
    public const string QuadEaseInOut = "QuadEaseInOut";
    public const string QuadEaseOutIn = "QuadEaseOutIn";
    /// <summary>
    /// Higher powers start more slowly: at t = 0.5 the quadratic in curve gives 0.25, the cubic
    /// 0.125, the quartic 0.0625 and the quintic 0.03125.
    /// </summary>
    public const string CubicEaseIn = "CubicEaseIn";
    public const string CubicEaseOut = "CubicEaseOut";
    public const string CubicEaseInOut = "CubicEaseInOut";
    public const string CubicEaseOutIn = "CubicEaseOutIn";
    public const string QuartEaseIn = "QuartEaseIn";
    public const string QuartEaseOut = "QuartEaseOut";
    public const string QuartEaseInOut = "QuartEaseInOut";
    public const string QuartEaseOutIn = "QuartEaseOutIn";
    public const string QuintEaseIn = "QuintEaseIn";
    public const string QuintEaseOut = "QuintEaseOut";
    public const string QuintEaseInOut = "QuintEaseInOut";
    public const string QuintEaseOutIn = "QuintEaseOutIn";
    /// <summary>
    /// The gentlest start of the in curves apart from linear: t = 0.5 gives about 0.293.
    /// </summary>
    public const string SineEaseIn = "SineEaseIn";
    public const string SineEaseOut = "SineEaseOut";
    public const string SineEaseInOut = "SineEaseInOut";
    public const string SineEaseOutIn = "SineEaseOutIn";
    public const string ExpoEaseIn = "ExpoEaseIn";
    public const string ExpoEaseOut = "ExpoEaseOut";
    public const string ExpoEaseInOut = "ExpoEaseInOut";
    public const string ExpoEaseOutIn = "ExpoEaseOutIn";
    public const string CircEaseIn = "CircEaseIn";
    public const string CircEaseOut = "CircEaseOut";
    public const string CircEaseInOut = "CircEaseInOut";
    public const string CircEaseOutIn = "CircEaseOutIn";
    /// <summary>
    /// Elastic results leave the range 0 to 1: ElasticEaseOut at t = 0.15 gives about 1.354. The
    /// property being tweened must tolerate that.
    /// </summary>
    public const string ElasticEaseIn = "ElasticEaseIn";
    public const string ElasticEaseOut = "ElasticEaseOut";
    public const string ElasticEaseInOut = "ElasticEaseInOut";
    public const string ElasticEaseOutIn = "ElasticEaseOutIn";
    /// <summary>
    /// Back curves leave the range as well, but by less: at t = 0.5 BackEaseIn gives about -0.088
    /// and BackEaseOut about 1.088.
    /// </summary>
    public const string BackEaseIn = "BackEaseIn";
    public const string BackEaseOut = "BackEaseOut";
    public const string BackEaseInOut = "BackEaseInOut";
    public const string BackEaseOutIn = "BackEaseOutIn";
    /// <summary>
    /// Bounce curves turn back on the way yet stay between 0 and 1 for t in that range.
    /// </summary>
    public const string BounceEaseIn = "BounceEaseIn";
    public const string BounceEaseOut = "BounceEaseOut";
    /// <summary>The bounce in-out curve answers to this name only (no final "t").</summary>
    public const string BounceEaseInOut = "BounceEaseInOu";
    public const string BounceEaseOutIn = "BounceEaseOutIn";

    /// <summary>The named curve at normalised time; an absent or unknown name is linear.</summary>
    public static float EaseFun(float t, string? easeType)
    {
        // Names match exactly, case included: "quadEaseIn" finds nothing, so a t of 0.3 returns
        // 0.3 where QuadEaseIn would give 0.09.
        var curve = easeType == null ? null : Curve(easeType);
        return curve == null ? t : curve(t);
    }

    /// <summary>
    /// Curves with a formula of their own are returned directly. The others need a lambda, because
    /// InOut and OutIn take the part curves as arguments besides t. A null result tells EaseFun
    /// that the name is unknown.
    /// </summary>
    private static Func<float, float>? Curve(string name) => name switch
    {
        Linear => t => t,
        QuadEaseIn => Norm.QuadIn,
        QuadEaseOut => Norm.QuadOut,
        QuadEaseInOut => Norm.QuadInOut,
        QuadEaseOutIn => t => Norm.OutIn(Norm.QuadIn, Norm.QuadOut, t),
        CubicEaseIn => Norm.CubicIn,
        CubicEaseOut => Norm.CubicOut,
        CubicEaseInOut => t => Norm.InOut(Norm.CubicIn, t),
        CubicEaseOutIn => t => Norm.OutIn(Norm.CubicIn, Norm.CubicOut, t),
        QuartEaseIn => Norm.QuartIn,
        QuartEaseOut => Norm.QuartOut,
        QuartEaseInOut => t => Norm.InOut(Norm.QuartIn, t),
        QuartEaseOutIn => t => Norm.OutIn(Norm.QuartIn, Norm.QuartOut, t),
        QuintEaseIn => Norm.QuintIn,
        QuintEaseOut => Norm.QuintOut,
        QuintEaseInOut => t => Norm.InOut(Norm.QuintIn, t),
        QuintEaseOutIn => t => Norm.OutIn(Norm.QuintIn, Norm.QuintOut, t),
        SineEaseIn => Norm.SineIn,
        SineEaseOut => Norm.SineOut,
        SineEaseInOut => Norm.SineInOut,
        SineEaseOutIn => t => Norm.OutIn(Norm.SineIn, Norm.SineOut, t),
        ExpoEaseIn => Norm.ExpoIn,
        ExpoEaseOut => Norm.ExpoOut,
        ExpoEaseInOut => Norm.ExpoInOut,
        ExpoEaseOutIn => Norm.ExpoOutIn,
        CircEaseIn => Norm.CircIn,
        CircEaseOut => Norm.CircOut,
        CircEaseInOut => t => Norm.InOut(Norm.CircIn, t),
        CircEaseOutIn => t => Norm.OutIn(Norm.CircIn, Norm.CircOut, t),
        ElasticEaseIn => Norm.ElasticIn,
        ElasticEaseOut => Norm.ElasticOut,
        ElasticEaseInOut => Norm.ElasticInOut,
        ElasticEaseOutIn => t => Norm.OutIn(Norm.ElasticIn, Norm.ElasticOut, t),
        BackEaseIn => Norm.BackIn,
        BackEaseOut => Norm.BackOut,
        BackEaseInOut => Norm.BackInOut,
        BackEaseOutIn => t => Norm.OutIn(Norm.BackIn, Norm.BackOut, t),
        BounceEaseIn => Norm.BounceIn,
        BounceEaseOut => Norm.BounceOut,
        BounceEaseInOut => t => Norm.InOut(Norm.BounceIn, t),
        BounceEaseOutIn => t => Norm.OutIn(Norm.BounceIn, Norm.BounceOut, t),
        _ => null,
    };
}
