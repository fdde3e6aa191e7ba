using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>What each bought augment does, by its id; the numbers come from its table row.</summary>
public sealed partial class SkillFactory
{
    /// <summary>Share of the damage a life-stealing hero heals (augment 37).</summary>
    public const float SuckBloodShare = 0.1f;
    /// <summary>Base seconds of the stun wave (augment 17), before the gem bonus.</summary>
    public const float StunWaveSeconds = 3;
    /// <summary>Growth forms and the attack factor that comes with them (augments 7 and 109).</summary>
    public const int BullForm = 3, CrossbowForm = 2;
    public const float BullAttack = 0.5f, CrossbowAttack = 0.7f;

    /// <summary>The rolling log's upgrades: 16 makes later logs long, 15 makes them burn.</summary>
    public void set_augment14(int id)
    {
        if (id == TarnGame.AugLongLog) augment14_isLong = true;
        else if (id == TarnGame.AugBurningLog) augment14_isBurning = true;
    }

    /// <summary>
    /// Applies a bought augment to the heroes on the field (<paramref name="friends"/>) and to the
    /// battle's stored state. An id without a table row, or one this registry does not carry out,
    /// has no effect.
    /// </summary>
    public void applyAugment(int skillid, List<Friend> friends)
    {
        var p = ConfigManager.getConfig<AugmentLo>().getDataById(skillid);
        if (p == null) return;
        var gems = SingleDataMgr.ins.gemData;
        var c = p.Character;
        int c0 = c.Length > 0 ? c[0] : 0;
        float v = p.Value / 10000f, s = p.ValueSub / 10000f;
        switch (skillid)
        {
            case 1: appendAttack(friends, v + gems.val_t22_1, true); break;
            case 2:
                aug_2 = true;
                setSprint(c, friends, true);
                break;
            case 3: appendAtkSpeed(friends, v + gems.val_t22_3); break;
            case 4:
                isAug4 = true;
                appendAttack(friends, s, true);
                break;
            case 5:
                aug5 = 1 - v;
                BattleEvents.publish(GameManager.NOTIFY_TAX_INCREASE);
                break;
            case 7:
                changeForm(c0, BullForm, BullAttack);
                notifyCooldown(c0, 1 + s);
                break;
            case 11: addRange(c, friends, (gems.val_t22_11 + p.Value) * 100); break;
            case 17:
                stunsSecond = StunWaveSeconds + gems.val_t22_17;
                TarnGame.ins?.showStuns();
                break;
            case 25: swordAug25Rate = v; break;
            case 28: addPassCount(c, friends, p.Value); break;
            case 29: archerStrikeback = v; break;
            case 31:
                aug_31 = p.Value;
                CharacterFactory.ins.protectionCover(c, p.Value);
                break;
            case 33: isAug33 = true; break;
            case 34:
                aug_34 = 1 + v;
                CharacterFactory.ins.strengthenArrow(c, aug_34);
                break;
            case 35: iceGuard(c); break;
            case 36: addMoveSpeed(c, friends, v); break;
            case 37: CharacterFactory.ins.suckBlood(c, SuckBloodShare); break;
            case 39: isAug39 = true; break;
            case 40:
                appendAttackForOne(c0, friends, s, true, false);
                CharacterFactory.ins.setArrowSupply(c, true);
                break;
            case 41: flameZone = true; break;
            case 42: thunderX2 = true; break;
            case 43: longSword = v; break;
            case 44: weakeningVenom = 1 - (v + gems.val_t22_44); break;
            case 49 or 50: attackAndHealth(1, [1], friends, v, s); break;
            case 73 or 74: attackAndHealth(7, [7], friends, v, s); break;
            case 51: attackAndPair(1, friends, v); break;
            case 75: attackAndPair(7, friends, v); break;
            case 53 or 55 or 61 or 62 or 65 or 67 or 69 or 71 or 77 or 79 or 81 or 83 or 85 or 86 or 89 or 90 or 97 or 98:
                attackAndHealth(c0, c, friends, v, s);
                break;
            case 54 or 66 or 70 or 78 or 82: notifyCooldown(c0, 1 + v); break;
            case 63 or 87 or 91 or 99: attackAndPair(c0, friends, v); break;
            case 109: changeForm(c0, CrossbowForm, CrossbowAttack); break;
            case 110: isAug110 = true; break;
        }
    }

    private void attackAndHealth(int charid, int[] charids, List<Friend> friends, float attack, float health)
    {
        appendAttackForOne(charid, friends, attack, true, true);
        appendHP(charids, friends, health, true);
    }

    /// <summary>More attack, and every later purchase of the hero brings a pair.</summary>
    private void attackAndPair(int charid, List<Friend> friends, float attack)
    {
        appendAttackForOne(charid, friends, attack, true, true);
        CharacterFactory.ins.setDoubleBurn(charid);
    }

    /// <summary>The hero's stored record takes another growth form (the summoned family's template) with a share of its attack.</summary>
    private static void changeForm(int charid, int form, float attack)
    {
        var factory = CharacterFactory.ins;
        var vo = factory.getFriendVo(charid, false);
        vo.growupType = form;
        vo.appendAtk *= attack;
        factory.updateVo(charid, vo);
    }

    /// <summary>Tells the battle HUD to scale hero <paramref name="charid"/>'s repeat countdown by <paramref name="factor"/>.</summary>
    private static void notifyCooldown(int charid, float factor) =>
        BattleEvents.publish(GameManager.NOTIFY_CDTIME_SET, new ParamSender(charid, factor));

    // Augments that may be bought again keep the registry's value as the sum of every purchase, the
    // same total that the records and the heroes on the field reach, so a hero whose record is made
    // later is not left behind.

    private void addRange(int[] charids, List<Friend> friends, float amount)
    {
        aug_11 += amount;
        appendRange(charids, friends, amount, false);
    }

    private void addPassCount(int[] charids, List<Friend> friends, int count)
    {
        aug_28 += count;
        setPassCountAnd(charids, friends, aug_28);
    }

    /// <summary>Shares compound on the field and in the records, so the registry keeps the compounded share.</summary>
    private void addMoveSpeed(int[] charids, List<Friend> friends, float share)
    {
        aug_36 = (1 + aug_36) * (1 + share) - 1;
        mofaSpeed(charids, friends, share, true);
    }

    /// <summary>
    /// The ice guard replaces the protective cover for the mages hired from now on, whether their
    /// record exists already or is made later: the cover charges stored for later records go too.
    /// </summary>
    private void iceGuard(int[] charids)
    {
        aug_35 = true;
        aug_31 = 0;
        var factory = CharacterFactory.ins;
        factory.iceCrystalsProtectionCover(charids, true);
        factory.protectionCover(charids, 0);
    }
}
