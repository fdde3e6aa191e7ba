using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>Enemies joining the field: a wave's group, the boss with its banner, and the lich's summons.</summary>
public sealed partial class TarnGame
{
    /// <summary>The boss banner stands this far below the entry line.</summary>
    public const int BannerBelowEntry = 100;
    public const int LichSummonFirst = 5, LichSummonSecond = 6, LichSummonTaker = 15;
    /// <summary>From this summon on, each summon also brings a delayed extra one.</summary>
    public const int LichSummonsBeforeExtra = 4;
    public const float LichExtraMin = 0.5f, LichExtraMax = 2.3f;

    private Action? _onSummon2;
    private Action OnSummon2Cb => _onSummon2 ??= onSummon2;

    /// <summary>
    /// Spawns one group: each enemy id its count of times (the factory may bring a pack per call), each
    /// made stronger by the wave's increases (ten-thousandths), then the boss, if any, with its banner.
    /// An id without a count does not come.
    /// </summary>
    public void createEnemy(int[] ids, int[] nums, int bossId, int appendAtk, int appendHP)
    {
        int kinds = Math.Min(ids.Length, nums.Length);
        for (int i = 0; i < kinds; i++) spawn(ids[i], nums[i], appendAtk, appendHP);
        if (bossId == 0) return;
        bossComeIn();
        spawn(bossId, 1, appendAtk, appendHP);
    }

    private void spawn(int id, int count, int appendAtk, int appendHP)
    {
        if (sceneRoot == null) return;
        for (int n = 0; n < count; n++)
        {
            EnemyFactory.ins.create(id, sceneRoot, temp_out);
            foreach (var e in temp_out)
            {
                e.appendAttack(appendAtk / 10000f, true);
                e.appendHP(appendHP / 10000f, true);
                enemys.Add(e);
            }
            temp_out.Clear();
        }
    }

    /// <summary>A group of <paramref name="count"/> enemies of <paramref name="id"/> with the running wave's increases.</summary>
    private void spawnWithWave(int id, int count) =>
        spawn(id, count, currWaveLoItem?.EnemyAtkUp ?? 0, currWaveLoItem?.EnemyHpUp ?? 0);

    private void bossComeIn()
    {
        SoundCtrl.ins.playSFX(BattleResources.SoundBoss);
        var node = LoaderManager.loadLocalRes<Template>(BattleResources.BossWarning)?.Instantiate(secondLayer);
        if (node == null) return;
        node.AnchoredPosition = new Vector2(0, GameManager.enemyWallY - BannerBelowEntry);
        _bosswarning = node.GetComponent<BossWarning>();
    }

    /// <summary>The lich summons two of one kind; from its fourth summon on, an extra summon follows a moment later.</summary>
    public void onLichSummon()
    {
        if (isGameOver) return;
        spawnWithWave(GameRandom.value < 0.5f ? LichSummonFirst : LichSummonSecond, 2);
        lich_summon_cnt++;
        if (lich_summon_cnt >= LichSummonsBeforeExtra)
            GameManager.addDelay(GameRandom.Range(LichExtraMin, LichExtraMax), OnSummon2Cb);
    }

    /// <summary>
    /// The extra summon: even odds that a living hero is corrupted into a fallen knight; otherwise as
    /// many fallen knights come as heroes were bought in this battle.
    /// </summary>
    public void onSummon2()
    {
        if (isGameOver) return;
        if (GameRandom.value < 0.5f && friends.Count > 0)
        {
            var hero = friends[GameRandom.Range(0, friends.Count)];
            var at = hero.pos;
            var node = LoaderManager.loadLocalRes<Template>(BattleResources.DuoluoEffect)?.Instantiate(secondLayer);
            if (node != null) node.AnchoredPosition = at;
            hero.forceDie();
            spawnWithWave(LichSummonTaker, 1);
        }
        else spawnWithWave(LichSummonTaker, stageRoundFightCharIds.Count);
    }
}
