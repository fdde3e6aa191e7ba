/*
 * Runs the showcase on the shipped content for twelve seconds of frames and samples what it shows
 * after each one. Captions and tips come and go, so they are collected along the way and judged
 * after the loop.
 */
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Showcase;

namespace Tarn.Game.Tests.Core;

public class DemoSceneTests : Fresh
{
    [Fact]
    public void TheShowcaseRunsItsWholeLoopOnTheShippedContent()
    {
        DemoScene.Start();
        var heroCaption = Scene.Root.Find("Field/HeroCaption")!.GetComponent<Text>()!;
        var enemyCaption = Scene.Root.Find("Field/EnemyCaption")!.GetComponent<Text>()!;
        var seenHero = new HashSet<string>();
        var seenEnemy = new HashSet<string>();
        bool tipShown = false;

        for (int i = 0; i < 60 * 12; i++)
        {
            HeadlessHost.Step();
            seenHero.Add(heroCaption.text);
            seenEnemy.Add(enemyCaption.text);
            // Once seen, the tip stays recorded even when its node is gone by the end.
            tipShown |= Scene.Root.FindDeep("TextTip") != null;
        }

        // The expected captions come first; others may appear as well.
        Assert.Superset(new HashSet<string> { "英雄：待机", "英雄：行走", "英雄：攻击", "英雄：重击" }, seenHero);
        Assert.Contains("敌人：攻击城墙", seenEnemy);
        Assert.Contains("敌人：被击败", seenEnemy);
        Assert.True(tipShown);
        Assert.DoesNotContain(Logged, l => l.Contains("Error") || l.Contains("missing") || l.Contains("no component"));
    }
}
