using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// Idle scene nodes kept for reuse, so the battle does not build and destroy a node for every hero,
/// enemy, projectile, hit flash and damage number. Taking removes from the end of a list (last in,
/// first out) and makes the node active; recycling makes it inactive and appends it. Emptied when a
/// battle is torn down (<see cref="clearAll"/>).
/// </summary>
public static partial class Pools
{
    /// <summary>Hero key of the summoned family: 9990 + its growth form.</summary>
    public const int SummonedId = 999;
    public const int SummonedKeyBase = 9990;

    private static readonly TemplatePool<VenomBall> Venoms = new(BattleResources.VenomBall);
    private static readonly TemplatePool<LichWeaponSmoke> Smokes = new(BattleResources.LichWeaponSmoke);
    private static readonly TemplatePool<MagicDotEffect> MagicDots = new(BattleResources.MagicDotEffect);
    private static readonly TemplatePool<HurtEffect> HurtEffects = new(BattleResources.HurtEffect);
    private static readonly TemplatePool<DieEffect> DieEffects = new(BattleResources.DieEffect);
    private static readonly TemplatePool<HurtText> HurtTexts = new(BattleResources.HurtText);
    private static readonly TemplatePool<Node> Thunders = new(BattleResources.ThunderMark);
    private static readonly KeyedPool<WeaponBase> Weapons = new();
    private static readonly KeyedPool<Friend> Friends = new();
    private static readonly KeyedPool<Enemy> Enemies = new();

    /// <summary>The hero factory the hero pool falls back on (set by the factory when it starts).</summary>
    public static IUnitTemplates? characterFactory;

    /// <summary>The enemy factory the enemy pool falls back on, and whose template cache <see cref="clearAll"/> empties.</summary>
    public static IEnemyTemplates? enemyFactory;

    public static Template? ref_venom { get => Venoms.template; set => Venoms.template = value; }
    public static List<VenomBall> _venoms => Venoms.idle;
    public static Template? ref_lws { get => Smokes.template; set => Smokes.template = value; }
    public static List<LichWeaponSmoke> _lws => Smokes.idle;
    public static Template? ref_magicDotEff { get => MagicDots.template; set => MagicDots.template = value; }
    public static List<MagicDotEffect> _mgdotEff => MagicDots.idle;
    public static Template? ref_hurtEff { get => HurtEffects.template; set => HurtEffects.template = value; }
    public static List<HurtEffect> _hurtEff => HurtEffects.idle;
    public static Template? ref_dieEff { get => DieEffects.template; set => DieEffects.template = value; }
    public static List<DieEffect> _dieEff => DieEffects.idle;
    public static Template? ref_hurtText { get => HurtTexts.template; set => HurtTexts.template = value; }
    public static List<HurtText> _hurtText => HurtTexts.idle;
    public static Template? ref_effectThunder { get => Thunders.template; set => Thunders.template = value; }
    public static List<Node> _effThunder => Thunders.idle;
    public static Dictionary<int, List<WeaponBase>> _weaponsDic => Weapons.idle;
    public static Dictionary<int, List<Friend>> _friendsDic => Friends.idle;
    public static Dictionary<int, List<Enemy>> _enemysDic => Enemies.idle;

    public static VenomBall? getVenom() => Venoms.Get();
    public static void recycleVenom(VenomBall ball) => Venoms.Recycle(ball);
    public static void clearVenom() => Venoms.Clear();

    public static LichWeaponSmoke? getLichWeaponSmoke() => Smokes.Get();
    public static void recycleLichWeaponSmoke(LichWeaponSmoke smoke) => Smokes.Recycle(smoke);
    public static void clearLichWeaponSmoke() => Smokes.Clear();

    public static MagicDotEffect? getMagicDotEffect() => MagicDots.Get();
    public static void recycleMagicDotEffect(MagicDotEffect eff) => MagicDots.Recycle(eff);
    public static void clearMagicDotEffect() => MagicDots.Clear();

    public static HurtEffect? getHurtEffect() => HurtEffects.Get();

    /// <summary>A hit flash under <paramref name="layer"/> at <paramref name="at"/>, where a hit landed.</summary>
    public static void showHurtEffect(Node? layer, Vector2 at)
    {
        var flash = getHurtEffect();
        if (flash == null || layer == null) return;
        flash.Node.SetParent(layer);
        flash.Node.AnchoredPosition = at;
    }
    public static void recycleHurtEffect(HurtEffect eff) => HurtEffects.Recycle(eff);
    public static void clearHurtEffect() => HurtEffects.Clear();

    public static DieEffect? getDieEffect() => DieEffects.Get();

    /// <summary>A death burst under <paramref name="layer"/>, at <paramref name="at"/> when the death said where.</summary>
    public static void showDieEffect(Node? layer, Vector2? at)
    {
        var burst = getDieEffect();
        if (burst == null || layer == null) return;
        burst.Node.SetParent(layer);
        if (at is { } p) burst.Node.AnchoredPosition = p;
    }
    public static void recycleDieEffect(DieEffect eff) => DieEffects.Recycle(eff);
    public static void clearDieEffect() => DieEffects.Clear();

    public static HurtText? getHurtText() => HurtTexts.Get();
    public static void recycleHurtText(HurtText text) => HurtTexts.Recycle(text);
    public static void clearHurtText() => HurtTexts.Clear();

    public static Node? getEffectThunder() => Thunders.Get();
    public static void recycleEffectThunder(Node mark) => Thunders.Recycle(mark);
    public static void clearEffectThunder() => Thunders.Clear();

    /// <summary>The last weapon recycled under <paramref name="type"/>, active again; null lets the weapon factory make one.</summary>
    public static WeaponBase? getWeapon(int type) => Weapons.Get(type);
    public static void recycleWeapon(int type, WeaponBase ball) => Weapons.Recycle(type, ball);
    public static void clearWeapon() => Weapons.Clear();

    public static int FriendKey(int type, int growupType) => type == SummonedId ? SummonedKeyBase + growupType : type;

    /// <summary>An idle hero under the key, else a new one from the hero factory; null when the key has no template.</summary>
    public static Friend? getFriend(int type, int type2)
    {
        int key = FriendKey(type, type2);
        return Friends.Get(key) ?? Pick<Friend>(characterFactory?.createp(key));
    }

    public static void recycleFriend(int type, Friend ball) => Friends.Recycle(FriendKey(type, ball.vo?.growupType ?? 1), ball);
    public static void clearFriend() => Friends.Clear();

    public static Enemy? getEnemy(int type) => Enemies.Get(type) ?? Pick<Enemy>(enemyFactory?.createp(type));
    public static void recycleEnemy(int type, Enemy ball) => Enemies.Recycle(type, ball);
    public static void clearEnemy() => Enemies.Clear();

    /// <summary>Empties every pool when a battle is torn down; the next battle loads its templates again.</summary>
    public static void clearAll()
    {
        clearVenom();
        clearLichWeaponSmoke();
        clearMagicDotEffect();
        clearHurtEffect();
        clearDieEffect();
        clearHurtText();
        clearEffectThunder();
        ref_venom = ref_lws = ref_magicDotEff = ref_hurtEff = ref_dieEff = ref_hurtText = ref_effectThunder = null;
        clearWeapon();
        clearFriend();
        clearEnemy();
        enemyFactory?.clear();
        ref_jueduilindu = null;
    }

    /// <summary>The object a pool hands out for a new node: the node itself, or its component (a node without one is dropped).</summary>
    internal static T? Pick<T>(Node? node) where T : class
    {
        if (node == null) return null;
        if (node is T self) return self;
        var c = node.GetComponent<T>();
        if (c == null) node.Destroy();
        return c;
    }

    /// <summary>Forgets everything without destroying (the scene is reset with it).</summary>
    public static void Reset()
    {
        Venoms.Forget();
        Smokes.Forget();
        MagicDots.Forget();
        HurtEffects.Forget();
        DieEffects.Forget();
        HurtTexts.Forget();
        Thunders.Forget();
        Weapons.idle.Clear();
        Friends.idle.Clear();
        Enemies.idle.Clear();
        characterFactory = null;
        enemyFactory = null;
        ref_jueduilindu = ref_zhengjianzhengyi = null;
    }
}
