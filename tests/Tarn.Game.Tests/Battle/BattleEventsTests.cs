/*
 * Checks the parameter bags that BattleEvents hands to listeners, which are valid only while their
 * announcement runs. One test announces again from inside a listener and looks for overwritten
 * values; the other keeps the bags past their time and expects them emptied. Show turns the four
 * parameters into text for both.
 */
using System.Globalization;
using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The lent bags of the per-hit announcements: each nesting depth has its own, and none keeps anything afterwards.</summary>
public sealed class BattleEventsTests : Fresh
{
    private sealed class Unit : BaseFighter { }

    private readonly List<string> _seen = new();
    private readonly Unit _unit = new Node("unit").AddComponent<Unit>();

    /// <summary>
    /// Null becomes a dash and the shared unit becomes a word, while numbers use the invariant
    /// culture, so 2.5 reads the same on a machine with decimal commas.
    /// </summary>
    private string Show(ParamSender p) => string.Join(" ", new[] { p.param1, p.param2, p.param3, p.param4 }.Select(o => o switch
    {
        null => "-",
        Vector2 v => $"({v.X.ToString(CultureInfo.InvariantCulture)},{v.Y.ToString(CultureInfo.InvariantCulture)})",
        _ when ReferenceEquals(o, _unit) => "unit",
        _ => Convert.ToString(o, CultureInfo.InvariantCulture),
    }));

    [Fact]
    public void A_listener_that_announces_again_finds_its_own_bag_and_boxes_unchanged_afterwards()
    {
        // Stops the recursion: the inner publishHurt reaches this same listener, which would
        // otherwise announce without end.
        bool nested = false;
        RynEvent.AddEventListener<ParamSender>(GameManager.FIGHTER_HURT, BattleEvents.scope, p =>
        {
            _seen.Add("hurt " + Show(p));
            if (nested) return;
            nested = true;
            BattleEvents.publishDie(2, _unit, new Vector2(7, 8));
            BattleEvents.publishHurt(2, 77, 1.5f, Vector2.One);
            // Read after both inner announcements are over, so a bag or box shared between depths
            // would show 2 and 77 here instead of 1 and 123456.
            _seen.Add("still " + Show(p));
        });
        RynEvent.AddEventListener<ParamSender>(GameManager.FIGHTER_DIE, BattleEvents.scope, p => _seen.Add("die " + Show(p)));

        BattleEvents.publishHurt(1, 123456, 2.5f, new Vector2(3, 4));

        Assert.Equal(new[]
        {
            "hurt 1 123456 2.5 (3,4)",
            "die 2 unit (7,8) -",
            "hurt 2 77 1.5 (1,1)",
            "still 1 123456 2.5 (3,4)",
        }, _seen);
    }

    [Fact]
    public void A_bag_holds_no_unit_packet_or_record_once_its_announcement_is_over()
    {
        // Keeps the bags themselves, not copies, so that their contents can be read after
        // publishing has ended.
        var bags = new List<ParamSender>();
        foreach (var e in new[] { GameManager.ATTACK_TO_TARGET, GameManager.FIGHTER_DIE, GameManager.COLLECT_DAMAGE_INFO })
            RynEvent.AddEventListener<ParamSender>(e, BattleEvents.scope, p =>
            {
                // Proves the bag was filled during the call; otherwise the empty bags at the end
                // would mean nothing.
                Assert.NotNull(p.param1);
                bags.Add(p);
            });

        BattleEvents.publishAttack(_unit, 0, new AtkBuff(1, 1, 999, 5, 0, 0));
        BattleEvents.publishDie(1, _unit, Vector2.Zero);
        BattleEvents.publishDamage(1, 999, 5);

        Assert.Equal(3, bags.Count);
        Assert.All(bags, b => Assert.Equal("- - - -", Show(b)));
    }
}
