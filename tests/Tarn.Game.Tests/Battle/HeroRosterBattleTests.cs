/*
 * Lets the full hero roster fight a started game with its powers on, and checks that each hero
 * lands a hit. Two listeners collect the ids of heroes whose packets were sent and the types of
 * heroes that died. The powers are set before anyone is hired. While the battle runs, the
 * militia's growth type is changed twice, so that its later forms appear as well.
 */
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Heroes;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The whole roster in a real battle, with every power the roster reads switched on.</summary>
public sealed class HeroRosterBattleTests : BattleFixture
{
    private static readonly int[] Roster = [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, Pools.SummonedId];

    private readonly HashSet<int> _heroesThatHit = new();
    private readonly HashSet<Type> _heroesThatLeft = new();

    public HeroRosterBattleTests()
    {
        // Listening starts before the game does, so not even the first hit or death is missed.
        RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, BattleEvents.scope, NoteHit);
        RynEvent.AddEventListener<ParamSender>(GameManager.FIGHTER_DIE, BattleEvents.scope, NoteDeath);
    }

    private void NoteHit(ParamSender p)
    {
        // Only packets of fighter type 1 count, which keeps enemy ids out of the set.
        if (p.param3 is AtkBuff { fighterType: 1 } b) _heroesThatHit.Add(b.charId);
    }

    private void NoteDeath(ParamSender p)
    {
        if (p.param2 is Friend hero) _heroesThatLeft.Add(hero.GetType());
    }

    [Fact]
    public void Every_hero_and_each_militia_form_fights_a_battle_with_every_power_on_and_no_fault()
    {
        Game.startGame(5);
        var skills = SkillFactory.ins;
        skills.swordAug25Rate = skills.archerStrikeback = 0.5f;
        skills.isAug110 = true;
        skills.longSword = 0.3f;
        skills.weakeningVenom = 0.8f;
        var factory = CharacterFactory.ins;
        foreach (var id in Roster) factory.getFriendVo(id, false);
        factory.setSprint([1, 2, 10], true);
        factory.suckBlood([2], 0.1f);
        factory.setArrowSupply([6], true);
        factory.setPassCount([4, 5, 11], 2);
        factory.iceCrystalsProtectionCover([7, 8, 9], true);
        foreach (var id in Roster) Hire(id);

        // The militia comes back every six seconds: as the crossbow from the tenth, as the bull from the twentieth.
        Seconds(10);
        // A new growth type shows in the militia that arrive after the change, so each one is
        // followed by enough time for several arrivals.
        factory.getFriendVo(Pools.SummonedId, false).growupType = 2;
        Seconds(10);
        factory.getFriendVo(Pools.SummonedId, false).growupType = 3;
        Seconds(20);

        // Both sides are sorted because a set keeps no order; a hero that never hit, or an
        // unexpected id, fails the check.
        Assert.Equal(Roster.Order(), _heroesThatHit.Order());
        // The bull must have fought and died by now, while a crossbow form is still on the field.
        Assert.Contains(typeof(Character_999_bull), _heroesThatLeft);
        Assert.Contains(Game.friends, f => f is Character_999_1);
    }
}
