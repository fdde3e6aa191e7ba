/*
 * Evaluates the easing curves for a caller that has elapsed time t, start value b, total change c
 * and duration d. Each method divides t by d and scales the curve's result by c from b; outside
 * the linear one, the shape comes from Norm, either directly or composed there by InOut or OutIn.
 * No state is kept and t is not clamped. d must not be 0: float division does not throw, and 0 / 0
 * turns the result into NaN.
 */
namespace Tarn.Game.Core;

public static partial class Ease
{
    // b + c × E(t / d) for each curve E; the exact end cases of E carry over unchanged.

    public static float LinearFun(float t, float b, float c, float d) => b + c * (t / d);
    /// <summary>
    /// c is the change, not the end value: to go from 10 to 30 over 2 seconds, pass b = 10, c = 20,
    /// d = 2. At t = 1 the curve gives 0.5 × 0.5 = 0.25, so the result is 15.
    /// </summary>
    public static float QuadEaseInFun(float t, float b, float c, float d) => b + c * Norm.QuadIn(t / d);
    public static float QuadEaseOutFun(float t, float b, float c, float d) => b + c * Norm.QuadOut(t / d);
    public static float QuadEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.QuadInOut(t / d);
    /// <summary>
    /// OutIn takes the in curve first although the out curve runs first. Swapping the two would
    /// produce an in-out shape instead. At a quarter of the time this gives QuadOut(0.5) / 2 =
    /// 0.375 of the change.
    /// </summary>
    public static float QuadEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.QuadIn, Norm.QuadOut, t / d);
    public static float CubicEaseInFun(float t, float b, float c, float d) => b + c * Norm.CubicIn(t / d);
    public static float CubicEaseOutFun(float t, float b, float c, float d) => b + c * Norm.CubicOut(t / d);
    /// <summary>
    /// InOut needs just the in curve, as it mirrors it for the second half: at three quarters of
    /// the time the result is 1 - CubicIn(0.5) / 2 = 0.9375 of the change.
    /// </summary>
    public static float CubicEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.InOut(Norm.CubicIn, t / d);
    public static float CubicEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.CubicIn, Norm.CubicOut, t / d);
    public static float QuartEaseInFun(float t, float b, float c, float d) => b + c * Norm.QuartIn(t / d);
    public static float QuartEaseOutFun(float t, float b, float c, float d) => b + c * Norm.QuartOut(t / d);
    public static float QuartEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.InOut(Norm.QuartIn, t / d);
    public static float QuartEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.QuartIn, Norm.QuartOut, t / d);
    public static float QuintEaseInFun(float t, float b, float c, float d) => b + c * Norm.QuintIn(t / d);
    public static float QuintEaseOutFun(float t, float b, float c, float d) => b + c * Norm.QuintOut(t / d);
    public static float QuintEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.InOut(Norm.QuintIn, t / d);
    public static float QuintEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.QuintIn, Norm.QuintOut, t / d);
    public static float SineEaseInFun(float t, float b, float c, float d) => b + c * Norm.SineIn(t / d);
    public static float SineEaseOutFun(float t, float b, float c, float d) => b + c * Norm.SineOut(t / d);
    public static float SineEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.SineInOut(t / d);
    public static float SineEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.SineIn, Norm.SineOut, t / d);
    /// <summary>
    /// Norm tests the quotient t / d for 0, so a t of 0 returns b itself rather than b plus about a
    /// thousandth of c.
    /// </summary>
    public static float ExpoEaseInFun(float t, float b, float c, float d) => b + c * Norm.ExpoIn(t / d);
    public static float ExpoEaseOutFun(float t, float b, float c, float d) => b + c * Norm.ExpoOut(t / d);
    public static float ExpoEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.ExpoInOut(t / d);
    public static float ExpoEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.ExpoOutIn(t / d);
    public static float CircEaseInFun(float t, float b, float c, float d) => b + c * Norm.CircIn(t / d);
    public static float CircEaseOutFun(float t, float b, float c, float d) => b + c * Norm.CircOut(t / d);
    public static float CircEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.InOut(Norm.CircIn, t / d);
    public static float CircEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.CircIn, Norm.CircOut, t / d);
    /// <summary>
    /// The wave swings to both sides of b on its way, so the result can lie outside the span from b
    /// to b + c.
    /// </summary>
    public static float ElasticEaseInFun(float t, float b, float c, float d) => b + c * Norm.ElasticIn(t / d);
    public static float ElasticEaseOutFun(float t, float b, float c, float d) => b + c * Norm.ElasticOut(t / d);
    public static float ElasticEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.ElasticInOut(t / d);
    public static float ElasticEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.ElasticIn, Norm.ElasticOut, t / d);
    /// <summary>
    /// Moves backwards first: with b = 0 and c = 100, halfway through the time the result is about
    /// -8.8.
    /// </summary>
    public static float BackEaseInFun(float t, float b, float c, float d) => b + c * Norm.BackIn(t / d);
    public static float BackEaseOutFun(float t, float b, float c, float d) => b + c * Norm.BackOut(t / d);
    /// <summary>
    /// Uses Norm's own in-out form, not InOut over BackIn, because that form has a larger overshoot
    /// constant.
    /// </summary>
    public static float BackEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.BackInOut(t / d);
    public static float BackEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.BackIn, Norm.BackOut, t / d);
    public static float BounceEaseInFun(float t, float b, float c, float d) => b + c * Norm.BounceIn(t / d);
    public static float BounceEaseOutFun(float t, float b, float c, float d) => b + c * Norm.BounceOut(t / d);
    public static float BounceEaseInOutFun(float t, float b, float c, float d) => b + c * Norm.InOut(Norm.BounceIn, t / d);
    public static float BounceEaseOutInFun(float t, float b, float c, float d) => b + c * Norm.OutIn(Norm.BounceIn, Norm.BounceOut, t / d);
}
