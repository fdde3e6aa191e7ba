/*
 * Exercises battle effects one at a time: how they look, when they end and whether they return to
 * their pool or destroy their node. Most tests create an effect from its shipped template, run
 * frames and inspect the node. The later ones use a bare template holding just the effect's
 * component, since an effect that waits for an animation to end must also finish when there is
 * none. An empty battle supplies the Field and Effects nodes the effects hang from.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The battle's effects on their own: the damage number, the gold coin, the wiggle, the ice guard
/// shown again, and effects whose template lost its picture, which must still end.
/// </summary>
public sealed class EffectsTests : BattleFixture
{
    public EffectsTests() => StartEmptyBattle();

    /// <summary>
    /// The number is cut, not rounded, so 12.9 shows 12 and 0.99 shows 0. The second value is the
    /// packet's type, which picks the colour.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 1, "12", 1f, 1f, 1f)]
    [InlineData(0.99f, 5, "0", 39 / 255f, 120 / 255f, 246 / 255f)]
    [InlineData(1234.5f, 6, "1234", 0.86f, 0.588f, 0.588f)]
    public void A_damage_number_shows_the_whole_part_in_the_colour_of_its_packet(float damage, int colorType, string shown, float r, float g, float b)
    {
        var number = Pools.getHurtText()!;
        number.setData(damage, colorType, new Vector2(10, 20));

        var txt = number.Node.Find("txt")!.GetComponent<Text>()!;
        Assert.Equal(shown, txt.text);
        Assert.Equal(new Color(r, g, b, 1), txt.color);
        Assert.Same(Effects, number.Node.Parent);
    }

    [Fact]
    public void A_damage_number_rises_fades_returns_and_shows_in_full_again_when_taken_again()
    {
        var number = Pools.getHurtText()!;
        number.setData(5, 1, new Vector2(10, 20));
        var txt = number.Node.Find("txt")!.GetComponent<Text>()!;

        Seconds(0.8f);
        Assert.Equal(100, number.Node.AnchoredPosition.Y, 1);
        // At 1.25 seconds the number is almost transparent but still active; a tenth of a second
        // later it is switched off and back in the pool.
        Seconds(0.45f);
        Assert.True(number.Node.ActiveSelf);
        Assert.InRange(txt.color.A, 0, 0.2f);
        Seconds(0.1f);
        Assert.False(number.Node.ActiveSelf);
        Assert.Equal([number], Pools._hurtText);

        // The type of this packet has no colour of its own: the number keeps its colour, at full strength.
        Assert.Same(number, Pools.getHurtText());
        // The fade left the text nearly transparent. Type 9 sets no colour, so the white of the
        // earlier type 1 remains, and only the restored alpha makes the number visible again.
        number.setData(7, 9, new Vector2(0, 0));
        Assert.Equal(new Color(1, 1, 1, 1), txt.color);
    }

    [Fact]
    public void The_gold_coin_spins_until_it_is_cleared_and_then_its_node_goes()
    {
        var coin = LoaderManager.loadLocalRes<Template>(BattleResources.CollectGold)!.Instantiate(Effects).GetComponent<CollectGoldEffect>()!;
        var spin = coin.entityAni!.state!.Current!;
        Assert.Equal((CollectGoldEffect.Animation, true), (spin.Animation.Name, spin.Loop));

        Seconds(3 * spin.Animation.Duration);
        // The same track entry is still current after three lengths of the animation, so the coin
        // loops and does not start a new entry for each turn.
        Assert.Same(spin, coin.entityAni.state!.Current);

        coin.clear();
        Frames(1);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void A_wiggle_tips_the_node_springs_back_goes_again_after_a_pause_and_leaves_it_upright_when_stopped()
    {
        var button = Effects.AddChild(new Node("btn"));
        var wiggle = button.AddComponent<DouDong>();
        // The tilt is there as soon as the component is added, before a frame has run.
        Assert.Equal(DouDong.Tilt, button.LocalRotation);

        Seconds(DouDong.SettleTime + 2 * Dt);
        Assert.Equal(0, button.LocalRotation);
        // The node must rest through nearly the whole pause. The following six frames reach past
        // its end, so the next tilt falls inside them.
        Assert.Equal(0, Swing(DouDong.Pause - 4 * Dt));
        Assert.InRange(Swing(6 * Dt), 10, DouDong.Tilt);

        button.SetActive(false);
        // Switching the node off sets it upright at once, and switching it on starts a new wiggle
        // from the full tilt.
        Assert.Equal(0, button.LocalRotation);
        button.SetActive(true);
        Assert.Equal(DouDong.Tilt, button.LocalRotation);
        Frames(5);
        // Destroyed in mid-swing, the wiggle must put the node upright and take its tween along.
        // The wait below is longer than a full cycle, so a leftover repeat would show.
        wiggle.Destroy();
        Frames(1);
        Assert.Equal(0, button.LocalRotation);
        Seconds(DouDong.SettleTime + DouDong.Pause + 0.1f);
        Assert.Equal(0, button.LocalRotation);
        Assert.False(RynTween.isPlaying(button));
    }

    /// <summary>The largest tilt of the wiggling node over the next <paramref name="seconds"/>.</summary>
    private float Swing(float seconds)
    {
        float most = 0;
        for (float t = 0; t < seconds; t += Dt)
        {
            Frames(1);
            // The absolute value counts a swing to either side. Sampling happens once a frame, so
            // a peak between two frames is not seen.
            most = MathF.Max(most, MathF.Abs(Effects.Find("btn")!.LocalRotation));
        }
        return most;
    }

    [Fact]
    public void An_ice_guard_shown_again_keeps_its_four_crystals()
    {
        var guard = LoaderManager.loadLocalRes<Template>("Prefabs/IceCrystalsProtection")!.Instantiate(Field).GetComponent<IceCrystalsProtection>()!;
        for (int i = 0; i < 3; i++)
        {
            // Each switch off and on enables the guard anew, which would pile up crystals if the
            // old ones were not taken into account.
            guard.Node.SetActive(false);
            guard.Node.SetActive(true);
        }

        var flakes = guard.Node.Children.Where(c => c.Name == IceCrystalsProtection.FlakeName).ToList();
        Assert.Equal(IceCrystalsProtection.Flakes, flakes.Count);
        // Comparing the lists themselves also catches a guard that keeps the right number of
        // children but still holds references to other ones.
        Assert.Equal(flakes, guard.snows);
    }

    /// <summary>
    /// Builds a template with one node and one component and no child for a picture. In this
    /// doubled-dollar string only double braces insert a value; single braces are plain JSON.
    /// </summary>
    private static Template Bare(string type) =>
        Template.Parse("bare/" + type, $$"""{ "name": "{{type}}", "components": [ { "type": "{{type}}" } ] }""");

    /// <summary>
    /// Puts the bare template in place before asking the pool, so that the effect handed out is
    /// built from it. Idle is a function because the pool has to be read after the effect has gone
    /// back, not when it is taken.
    /// </summary>
    private static (Component Effect, Func<IEnumerable<Component>> Idle) TakeBare(string type)
    {
        var template = Bare(type);
        switch (type)
        {
            case "HurtEffect":
                Pools.ref_hurtEff = template;
                return (Pools.getHurtEffect()!, () => Pools._hurtEff);
            case "DieEffect":
                Pools.ref_dieEff = template;
                return (Pools.getDieEffect()!, () => Pools._dieEff);
            default:
                Pools.ref_magicDotEff = template;
                return (Pools.getMagicDotEffect()!, () => Pools._mgdotEff);
        }
    }

    [Theory]
    [InlineData("HurtEffect")]
    [InlineData("DieEffect")]
    [InlineData("MagicDotEffect")]
    public void A_pooled_effect_without_its_picture_still_goes_back_to_its_pool_once(string type)
    {
        var (effect, idle) = TakeBare(type);
        effect.Node.SetParent(Effects);

        Frames(3);

        Assert.False(effect.Node.ActiveSelf);
        // Three frames give a faulty effect time to return itself repeatedly; a second entry would
        // let the pool hand one object to two users.
        Assert.Equal([effect], idle());
    }

    [Theory]
    [InlineData("DuoluoEffect")]
    [InlineData("BossWarning")]
    [InlineData("Weapon5BoomEffect")]
    [InlineData("jueduilindu")]
    public void A_one_shot_effect_without_its_picture_still_destroys_its_node(string type)
    {
        var node = Bare(type).Instantiate(Effects);
        // The freezing zone ends when it is told to melt.
        node.GetComponent<jueduilindu>()?.melt();

        Frames(1);

        Assert.False(node.IsAlive());
    }

    [Fact]
    public void A_holy_sword_without_its_pictures_still_strikes_on_time_and_goes()
    {
        var enemy = Place(1, new Vector2(0, 0))[0];
        var sword = Bare("zhengjianzhengyi").Instantiate(Effects).GetComponent<zhengjianzhengyi>()!;
        // The sword strikes the enemies in the list it is given, so the list has to be handed over
        // before time runs.
        sword.injectEnemy(Game.enemys);

        Seconds(0.45f);
        // Nothing has struck at 0.45 seconds and the blow has fallen by 0.55, so the strike keeps
        // its time without an animation to trigger it.
        Assert.False(sword.boom);
        Seconds(0.1f);

        Assert.True(sword.boom);
        Assert.True(enemy.isDie);
        Frames(1);
        Assert.False(sword.IsAlive());
    }
}
