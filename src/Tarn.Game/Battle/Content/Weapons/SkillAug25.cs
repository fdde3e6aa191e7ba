using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The swordsmen's wave: fades in as it leaves, passes through passable enemies while it may (at
/// full damage, and with the stun augment sometimes stunning them), and stops on the first one it
/// cannot pass.
/// </summary>
public sealed class SkillAug25 : PiercingWeapon
{
    public const float Reach = 75, FadeInTime = 0.15f, StunChance = 0.2f, StunSeconds = 2;

    private Graphic? _image;
    private float _fadeAge;

    public SkillAug25() => type = 1025;

    public override void init0() => life = 0.5f;

    protected override float hitRadius => Reach;

    protected override AtkBuff passCopyFor() => passCopy(overTime: true, attackerGid: false, weakening: true);

    protected override void afterPass(BaseFighter v)
    {
        if (SkillFactory.ins.isAug33 && !v.isDie && v is Enemy enemy && GameRandom.value < StunChance) enemy.setStuns(StunSeconds);
    }

    public override void mUpdate()
    {
        FadeIn();
        if (pierce()) return;
        moveTo();
        countLife();
    }

    // Animated here rather than by a tween: a wave goes out with many sword blows, and this costs nothing per shot.
    protected override void OnEnable()
    {
        _image ??= Node.Find("Image")?.GetComponent<Graphic>();
        _fadeAge = 0;
        if (_image != null) _image.color = _image.color.WithAlpha(0);
    }

    private void FadeIn()
    {
        if (_image == null || _fadeAge >= FadeInTime) return;
        _fadeAge += Time.deltaTime;
        _image.color = _image.color.WithAlpha(MathF.Min(1, _fadeAge / FadeInTime));
    }
}
