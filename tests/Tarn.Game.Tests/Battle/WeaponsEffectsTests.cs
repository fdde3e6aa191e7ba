/*
 * Checks the short-lived effects that weapons leave in the scene: how each one looks while it
 * plays and that it ends up in its pool exactly once. Each test takes an effect from `Pools`,
 * parents it to the fixture's effects layer, steps the headless host and then compares the whole
 * pool list. That comparison catches a missing return as well as a double one.
 */
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The effects the weapons leave: they play from the start each time they are taken and go back to their pool once.</summary>
public sealed class WeaponsEffectsTests : WeaponsFixture
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void AVenomBallSwellsAndReturnsAfterAboutAFifthOfASecondWhateverTheFrameRate(int fps)
    {
        float dt = 1f / fps, elapsed = 0, largest = 0;
        var ball = Pools.getVenom()!;
        ball.Node.SetParent(layer);
        ball.reset();

        while (ball.Node.ActiveSelf && elapsed < 1)
        {
            HeadlessHost.Step(1, dt);
            elapsed += dt;
            largest = MathF.Max(largest, ball.Node.LocalScale.X);
        }

        // The effect can only end on a frame boundary, so up to one frame past 0.18 s is allowed.
        // At 30 fps the sixth frame ends it at 0.2 s, inside 0.18 to about 0.214.
        Assert.InRange(elapsed, 0.18f, 0.18f + dt + 0.001f);
        Assert.InRange(largest, 0.9f, 1f);
        Assert.Equal([ball], Pools._venoms);
    }

    [Fact]
    public void ALichSmokePuffTakesTheBoltsAngleFadesAndShrinksToHalfThenReturns()
    {
        var puff = Pools.getLichWeaponSmoke()!;
        puff.Node.SetParent(layer);
        puff.reset(-30);
        var image = puff.GetComponent<Image>()!;
        Assert.Equal(-30, puff.Node.LocalRotation);
        Assert.Equal(1, image.color.A);

        HeadlessHost.Step(26);
        Assert.True(puff.Node.ActiveSelf);
        Assert.True(image.color.A < 0.2f);
        Assert.InRange(puff.Node.LocalScale.X, 0.44f, 0.5f);
        HeadlessHost.Step(2);

        Assert.False(puff.Node.ActiveSelf);
        Assert.Equal([puff], Pools._lws);
    }

    [Fact]
    public void AMagicBurstTakenAgainPlaysAgainAndReturnsAgain()
    {
        var first = Pools.getMagicDotEffect()!;
        first.Node.SetParent(layer);
        for (int round = 0; round < 2; round++)
        {
            // The second round must receive the object that the first round returned, and its
            // animation must be running again rather than resting at its end.
            var burst = round == 0 ? first : Pools.getMagicDotEffect();
            Assert.Same(first, burst);
            Assert.Equal("baozha", first.GetComponent<SkeletonAnimation>()!.state!.Current!.Animation.Name);
            HeadlessHost.Step(30);
            Assert.False(first.Node.ActiveSelf);
            Assert.Equal([first], Pools._mgdotEff);
        }
    }
}
