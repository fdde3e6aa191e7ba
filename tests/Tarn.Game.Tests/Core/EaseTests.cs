/*
 * Checks the easing curves that Ease.EaseFun picks by name. Curves reads the constants of Ease by
 * reflection and feeds them to the general test of end points, while KnownValues pins single
 * results, including the names that fall back to linear.
 */
using System.Reflection;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public sealed class EaseTests
{
    /// <summary>
    /// These constants have no curve in the dispatcher and come out linear, so they would fail the
    /// check against linear below.
    /// </summary>
    private static readonly string[] Unrecognised = ["EaseIn", "EaseOut", "EaseInOut", "BounceIn", "BounceOut"];

    /// <summary>Every curve constant the dispatcher knows, as (constant name, value).</summary>
    public static TheoryData<string, string> Curves()
    {
        var data = new TheoryData<string, string>();
        // IsLiteral keeps only constants, so a new one joins the test by itself.
        foreach (var f in typeof(Ease).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && !Unrecognised.Contains(f.Name))
                data.Add(f.Name, (string)f.GetRawConstantValue()!);
        return data;
    }

    /// <summary>
    /// Adding or removing a recognised constant must change this count; it also fails if reflection
    /// finds nothing.
    /// </summary>
    [Fact]
    public void FortyOneNamesAreRecognised() => Assert.Equal(41, Curves().Count);

    [Theory]
    [MemberData(nameof(Curves))]
    public void CurvesRunFromZeroToOne(string constant, string name)
    {
        // The looser tolerance at 0 is for ElasticEaseIn, which starts near -0.0005.
        Assert.Equal(0f, Ease.EaseFun(0, name), 3);
        Assert.Equal(1f, Ease.EaseFun(1, name), 5);
        // A curve that is really linear under a curve's name means the name fell through the dispatcher.
        if (constant != nameof(Ease.Linear)) Assert.NotEqual(0.3f, Ease.EaseFun(0.3f, name), 4);
    }

    /// <summary>
    /// Unknown names and null return the input unchanged. The bounce curve answers to
    /// "BounceEaseInOu", and the longer spelling runs linear. QuadEaseInOut at 0.25 is 2 * 0.25 *
    /// 0.25 = 0.125, and at 0.75 it mirrors to 0.875.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.3f, 0.3f)]
    [InlineData("EaseIn", 0.3f, 0.3f)]
    [InlineData("BounceOut", 0.3f, 0.3f)]
    [InlineData("BounceEaseInOut", 0.3f, 0.3f)]
    [InlineData(null, 0.3f, 0.3f)]
    [InlineData("BounceEaseInOu", 0.3f, 0.045f)]
    [InlineData("CubicEaseIn", 0.5f, 0.125f)]
    [InlineData("QuadEaseInOut", 0.25f, 0.125f)]
    [InlineData("QuadEaseInOut", 0.75f, 0.875f)]
    [InlineData("SineEaseOut", 0.5f, 0.70710677f)]
    [InlineData("SineEaseInOut", 0.25f, 0.35355338f)]
    [InlineData("CircEaseOut", 0.5f, 0.8660254f)]
    [InlineData("BounceEaseOut", 0.5f, 0.765625f)]
    [InlineData("ExpoEaseOutIn", 0.5f, 0.5f)]
    [InlineData("ExpoEaseIn", 0.5f, 0.03125f)]
    [InlineData("QuadEaseOutIn", 0.25f, 0.375f)]
    [InlineData("ElasticEaseOut", 0.075f, 1f)]
    public void KnownValues(string? name, float t, float expected) => Assert.Equal(expected, Ease.EaseFun(t, name), 5);

    [Fact]
    public void OvershootAndTheFewExactCases()
    {
        // The back curves leave the range 0 to 1 on purpose, so callers must accept values beyond
        // both ends.
        Assert.True(Ease.EaseFun(0.6f, Ease.BackEaseOut) > 1.09f);
        Assert.True(Ease.EaseFun(0.2f, Ease.BackEaseIn) < 0);
        Assert.InRange(Ease.EaseFun(0, Ease.ElasticEaseIn), -0.0006f, -0.0004f);
        Assert.Equal(0.5f, Ease.EaseFun(0.5f, Ease.ExpoEaseOutIn));
        // Past the end the formulas run on, unclamped.
        Assert.Equal(1.21f, Ease.EaseFun(1.1f, Ease.QuadEaseIn), 5);
    }
}
