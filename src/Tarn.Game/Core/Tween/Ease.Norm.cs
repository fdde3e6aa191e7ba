/*
 * Holds the shapes of the easing curves on normalised time, where 0 is the start and 1 the end.
 * Simple curves are written out directly, and InOut and OutIn join two half-size copies of them
 * for the two-part curves that have no formula of their own. The methods are pure functions
 * without clamping. Several exponential and elastic curves test for exact end points, since their
 * formulas only come close to 0 or 1 there.
 */
namespace Tarn.Game.Core;

public static partial class Ease
{
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;
    /// <summary>
    /// Sets how far the back curves overshoot: BackIn stays below 0 until t = BackS / (BackS + 1),
    /// about 0.63, and dips to about -0.1.
    /// </summary>
    private const float BackS = 1.70158f;
    /// <summary>
    /// Equals 2.75 squared, so the first arc of BounceOut, K × t², reaches 1 exactly where t = 1 /
    /// 2.75, its first threshold.
    /// </summary>
    private const float BounceK = 7.5625f;

    /// <summary>The curves on normalised time, for a change of 1 from 0.</summary>
    private static class Norm
    {
        /// <summary>In-out built from an in curve: the first half eases in, the second mirrors it.</summary>
        public static float InOut(Func<float, float> inCurve, float t) =>
            t < 0.5f ? inCurve(2 * t) / 2 : 1 - inCurve(2 - 2 * t) / 2;

        /// <summary>Out-in: the first half eases out to the middle, the second eases in from there.</summary>
        public static float OutIn(Func<float, float> inCurve, Func<float, float> outCurve, float t) =>
            t < 0.5f ? outCurve(2 * t) / 2 : 0.5f + inCurve(2 * t - 1) / 2;

        public static float QuadIn(float t) => t * t;
        public static float QuadOut(float t) => t * (2 - t);

        public static float QuadInOut(float t)
        {
            if (t < 0.5f) return 2 * t * t;
            // u runs from 0 to 1 over the second half. At t = 0.75, u is 0.5 and the result 0.875,
            // the mirror of 0.125 at t = 0.25.
            float u = 2 * t - 1;
            return -0.5f * (u * (u - 2) - 1);
        }

        public static float CubicIn(float t) => t * t * t;
        /// <summary>
        /// u runs from -1 to 0 and an odd power keeps its sign, so 1 is added; QuartOut has an even
        /// power and subtracts from 1 instead.
        /// </summary>
        public static float CubicOut(float t) { float u = t - 1; return u * u * u + 1; }
        public static float QuartIn(float t) => t * t * t * t;
        public static float QuartOut(float t) { float u = t - 1; return 1 - u * u * u * u; }
        public static float QuintIn(float t) => t * t * t * t * t;
        public static float QuintOut(float t) { float u = t - 1; return u * u * u * u * u + 1; }

        public static float SineIn(float t) => 1 - MathF.Cos(t * HalfPi);
        public static float SineOut(float t) => MathF.Sin(t * HalfPi);

        /// <summary>
        /// The first half slows down towards 0.5 and the second speeds up away from it: 0.25 gives
        /// about 0.354 and 0.75 about 0.646.
        /// </summary>
        public static float SineInOut(float t) =>
            t < 0.5f ? 0.5f * MathF.Sin(t * Pi) : 0.5f * (2 - MathF.Cos((2 * t - 1) * HalfPi));

        /// <summary>
        /// Without the test, t = 0 would give 2^-10, about 0.001, and a tween would not start
        /// exactly on its start value. ExpoOut guards its end likewise.
        /// </summary>
        public static float ExpoIn(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1));
        public static float ExpoOut(float t) => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

        public static float ExpoInOut(float t)
        {
            if (t == 0) return 0;
            if (t == 1) return 1;
            float u = 2 * t - 1;
            return t < 0.5f ? 0.5f * MathF.Pow(2, 10 * u) : 0.5f * (2 - MathF.Pow(2, -10 * u));
        }

        public static float ExpoOutIn(float t)
        {
            // The second branch would give about 0.5005 here; the ends need no test, as the
            // formulas give exactly 0 and 1.
            if (t == 0.5f) return 0.5f;
            return t < 0.5f ? 0.5f * (1 - MathF.Pow(2, -20 * t)) : 0.5f + 0.5f * MathF.Pow(2, 10 * (2 * t - 2));
        }

        public static float CircIn(float t) => 1 - MathF.Sqrt(1 - t * t);
        public static float CircOut(float t) { float u = t - 1; return MathF.Sqrt(1 - u * u); }

        public static float BackIn(float t) => t * t * ((BackS + 1) * t - BackS);
        public static float BackOut(float t) { float u = t - 1; return u * u * ((BackS + 1) * u + BackS) + 1; }

        public static float BackInOut(float t)
        {
            // BackS × 1.525, for a deeper overshoot in each half-size part.
            const float s = 2.5949094f;
            float u = 2 * t;
            if (u < 1) return 0.5f * u * u * ((s + 1) * u - s);
            u -= 2;
            return 0.5f * (u * u * ((s + 1) * u + s) + 2);
        }

        public static float ElasticIn(float t)
        {
            if (t == 1) return 1;
            float u = t - 1;
            // The shift 0.075 is a quarter of the period 0.3, which puts the sine at its extreme
            // when u = 0, so the curve arrives at 1.
            return -MathF.Pow(2, 10 * u) * MathF.Sin((u - 0.075f) * TwoPi / 0.3f);
        }

        public static float ElasticOut(float t) =>
            t == 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * TwoPi / 0.3f) + 1;

        public static float ElasticInOut(float t)
        {
            if (2 * t == 2) return 1;
            float u = 2 * t - 1;
            // Same quarter-period shift with a longer period: 0.1125 = 0.45 / 4. Both branches
            // then meet at 0.5 when u = 0.
            float wave = MathF.Sin((u - 0.1125f) * TwoPi / 0.45f);
            return u < 0 ? -0.5f * MathF.Pow(2, 10 * u) * wave : 0.5f * MathF.Pow(2, -10 * u) * wave + 1;
        }

        public static float BounceOut(float t)
        {
            // Four parabolas of equal steepness, split at 4/11, 8/11 and 10/11. Each later one is
            // centred by shifting t and raised so that it touches 1 at both its ends; t = 0.5
            // falls in the second and gives 0.015625 + 0.75 = 0.765625. The tests must stay in
            // ascending order.
            if (t < 0.36363637f) return BounceK * t * t;
            if (t < 0.72727275f) { t -= 0.54545456f; return BounceK * t * t + 0.75f; }
            if (t < 0.90909094f) { t -= 0.8181818f; return BounceK * t * t + 0.9375f; }
            t -= 0.95454544f;
            return BounceK * t * t + 0.984375f;
        }

        public static float BounceIn(float t) => 1 - BounceOut(1 - t);
    }
}
