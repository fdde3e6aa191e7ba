using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle.Content.Effects;

namespace Tarn.Game.Battle;

/// <summary>Two boosts paid for with videos: every enemy frozen under a freezing zone, and the rain of holy swords.</summary>
public sealed partial class TarnGame
{
    /// <summary>How long the freeze-all boost holds each enemy, in seconds.</summary>
    public const int FreezeAllSeconds = 15;
    public const int HolySwords = 8;
    public const int SwordHalfWidth = 210, SwordLowest = -500, SwordHighest = 800;

    /// <summary>The freezing zone while the freeze-all boost runs.</summary>
    public jueduilindu? jdld;
    /// <summary>The holy swords while the sword rain runs.</summary>
    public zhengjianzhengyi?[]? tjzyList;

    /// <summary>Freezes every living enemy and shows the freezing zone; nothing while a zone is up.</summary>
    public void onFrozenAll()
    {
        if (jdld != null || secondLayer == null) return;
        foreach (var e in enemys)
            if (!e.isDie) e.iceFrozen(FreezeAllSeconds, true);
        jdld = Pools.get_jueduilindu(secondLayer);
    }

    /// <summary>The freeze-all time is over: the zone melts away and is forgotten, so the next freeze shows a zone of its own.</summary>
    public void rem_jdld()
    {
        var zone = jdld;
        jdld = null;
        if (zone.IsAlive()) zone!.melt();
    }

    /// <summary>Eight holy swords fall at random spots of the field, each striking the enemies near where it lands.</summary>
    public void ingameTJZY()
    {
        if (secondLayer == null) return;
        ingameTJZY_rem();
        var swords = tjzyList = new zhengjianzhengyi?[HolySwords];
        for (int i = 0; i < swords.Length; i++)
        {
            var sword = swords[i] = Pools.get_zhengjianzhengyi(secondLayer);
            if (sword == null) continue;
            sword.Node.AnchoredPosition = new Vector2(GameRandom.Range(-SwordHalfWidth, SwordHalfWidth), GameRandom.Range(SwordLowest, SwordHighest));
            sword.injectEnemy(enemys);
        }
    }

    /// <summary>Ends the swords still falling or flaring.</summary>
    public void ingameTJZY_rem()
    {
        var swords = tjzyList;
        tjzyList = null;
        if (swords == null) return;
        foreach (var sword in swords)
        {
            if (!sword.IsAlive()) continue;
            sword!.clear();
            sword.Node.Destroy();
        }
    }
}
