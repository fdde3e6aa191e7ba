using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// The frog: it lashes its tongue out to whatever it attacks, and only a freeze that is forced on
/// every enemy holds it (it shakes off the others).
/// </summary>
public class Enemy_14 : Enemy
{
    public const string TongueName = "tongue", TongueImageName = "img";
    public const float LashTime = 0.2f;
    public const float TongueWidth = 28;

    public Node? tongue;
    public Image? tongue_img;

    protected override void OnEnable()
    {
        tongue ??= child(Node, TongueName);
        if (tongue != null) tongue_img ??= child(tongue, TongueImageName)?.GetComponent<Image>();
        tongue?.SetActive(false);
        ani_run_speed = 1;
    }

    public override void doAttack()
    {
        var target = targetFighter;
        if (isDie || target == null || target.isDie) return;
        damage = (vo?.appendAtk ?? 0) * weakeningVenom;
        windUp(LashTime);
        if (ani_state == 3) return;
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, defaultSkinName, IdleCb);
        lash(target);
    }

    /// <summary>The tongue turns to the target and reaches it.</summary>
    private void lash(BaseFighter target)
    {
        if (tongue == null) return;
        var gap = target.Node.WorldPosition - tongue.WorldPosition;
        tongue.LocalRotation = MathF.Atan2(gap.Y, gap.X) * (180 / MathF.PI) - 90;
        tongue.SetActive(true);
        if (tongue_img != null) tongue_img.Node.SizeDelta = new Vector2(TongueWidth, gap.Length());
    }

    public override void delayAtk()
    {
        bool hit = meleeHit();
        tongue?.SetActive(false);
        if (hit) SoundCtrl.ins.playSFX(EnemyResources.SoundBlow);
    }

    /// <summary>Only a forced freeze (the freeze-all boost) holds the frog.</summary>
    public override void iceFrozen(int sec, bool force)
    {
        if (force) base.iceFrozen(sec, force);
    }

    public override void clear()
    {
        base.clear();
        tongue?.SetActive(false);
    }
}
