/*
 * Two kinds of control share the work here: countdowns that Update lowers by the frame time, for
 * the hero's steps, button pops, tips and the enemy's return, and animation-finished callbacks
 * that carry the enemy through its strikes. The enemy changes hands between them through
 * _enemyAttacking and _respawnLeft: Update moves it down until it reaches the wall, Strike and
 * OnStrikeDone then call each other until the burst, and the respawn countdown gives it back to
 * EnemyWalk. DemoScene.Start assigns the public fields right after adding the component, and Start
 * already reads the button and the enemy.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Showcase;

/// <summary>
/// Runs the showcase on a loop: the hero cycles idle, walk and both attacks; the enemy walks down
/// from the top to the wall, strikes it three times and bursts, then comes again. The button pops
/// on a click and by itself every few seconds; tips float up now and then.
/// </summary>
public sealed class DemoDirector : Component
{
    public const float EnemyX = 220f;
    public const float EnemyTopY = 520f;
    /// <summary>
    /// Works out to -520 + 130 = -390, so the walk from 520 covers 910 units, 3.5 seconds at
    /// EnemySpeed.
    /// </summary>
    public const float EnemyWallY = DemoScene.WallY + 130f;
    private const float EnemySpeed = 260f;
    private const float PopEvery = 3f;
    private const float TipEvery = 4.5f;

    private static readonly (string Anim, string Caption, float Seconds)[] HeroCycle =
    [
        ("1_daiji", "英雄：待机", 2f),
        ("2_xingzou", "英雄：行走", 2f),
        ("3_gongji", "英雄：攻击", 1.6f),
        ("4_gongji_2", "英雄：重击", 1.6f),
    ];

    private static readonly string[] Tips = ["欢迎来到塔恩！", "守住城墙，击退敌人", "体力不足"];

    public SkeletonAnimation? hero;
    public SkeletonAnimation? enemy;
    public Text? heroCaption;
    public Text? enemyCaption;
    public Node? button;

    /// <summary>
    /// Starts one before the first entry; as _heroLeft starts at 0, the first Update steps to entry
    /// 0.
    /// </summary>
    private int _heroStep = -1;
    private float _heroLeft;
    private float _popLeft = 0.6f;
    private float _tipLeft = 0.3f;
    private int _tipIndex;
    private int _enemyHits;
    private bool _enemyAttacking;
    /// <summary>
    /// Seconds until the enemy returns; only a value above 0 counts down, so -1 means no return is
    /// pending.
    /// </summary>
    private float _respawnLeft = -1;

    protected override void Start()
    {
        SoundCtrl.ins.playBGM("bgm2");
        button?.GetComponent<Button>()?.onClick.AddListener(OnButton);
        EnemyWalk();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _heroLeft -= dt;
        if (_heroLeft <= 0) NextHeroStep();

        _popLeft -= dt;
        if (_popLeft <= 0) Pop();

        _tipLeft -= dt;
        if (_tipLeft <= 0)
        {
            _tipLeft = TipEvery;
            UIManager.showTips(Tips[_tipIndex++ % Tips.Length]);
        }

        // While the countdown runs, _enemyAttacking is still true from the last attack, so the
        // hidden enemy does not walk; EnemyWalk clears both.
        if (_respawnLeft > 0 && (_respawnLeft -= dt) <= 0) EnemyWalk();
        else if (enemy != null && !_enemyAttacking) WalkEnemy(dt);
    }

    private void NextHeroStep()
    {
        _heroStep = (_heroStep + 1) % HeroCycle.Length;
        var (anim, caption, seconds) = HeroCycle[_heroStep];
        AnimUtil.PlayeName1(hero, anim, true, "default");
        if (heroCaption != null) heroCaption.text = caption;
        _heroLeft = seconds;
    }

    private void OnButton()
    {
        SoundCtrl.ins.playSFX("7");
        Pop();
    }

    /// <summary>Scales the button up with an elastic overshoot and back.</summary>
    private void Pop()
    {
        // Restarted on clicks too, so the next automatic pop comes a full PopEvery after the
        // latest pop of either kind.
        _popLeft = PopEvery;
        if (button == null) return;
        // The tween ends at scale 1, so shrinking first gives it a distance to cover.
        button.LocalScale = new Vector2(0.8f);
        RynTween.to(button, new Dictionary<string, object?>
        {
            [RynTween.KEY_Scale] = new System.Numerics.Vector3(1, 1, 1),
            [RynTween.KEY_Time] = 0.6f,
            [RynTween.KEY_Ease] = Ease.ElasticEaseOut,
        }, true);
    }

    private void EnemyWalk()
    {
        if (enemy == null) return;
        _enemyAttacking = false;
        _respawnLeft = -1;
        enemy.Node.Parent!.AnchoredPosition = new Vector2(EnemyX, EnemyTopY);
        enemy.Node.Parent.SetActive(true);
        AnimUtil.PlayeName2(enemy, "2_xingzou", true, 1f, "default");
        if (enemyCaption != null) enemyCaption.text = "敌人：行走";
    }

    private void WalkEnemy(float dt)
    {
        var body = enemy!.Node.Parent!;
        var p = body.AnchoredPosition;
        p.Y -= EnemySpeed * dt;
        body.AnchoredPosition = p;
        // The last step may carry the enemy slightly past the line; it attacks from there, and
        // EnemyWalk resets the position.
        if (p.Y > EnemyWallY) return;
        _enemyAttacking = true;
        _enemyHits = 0;
        if (enemyCaption != null) enemyCaption.text = "敌人：攻击城墙";
        Strike();
    }

    private void Strike()
    {
        AnimUtil.PlayFinishName(enemy, "3_gongji", OnStrikeDone, 1f, "default");
    }

    private void OnStrikeDone()
    {
        // The callback arrives when the animation ends, by which time the showcase may have been
        // disabled.
        if (!IsActiveAndEnabled || enemy == null) return;
        SoundCtrl.ins.playSFX("22");
        Flash(Pools.getHurtEffect()?.Node, "jida", enemy.Node.Parent!.AnchoredPosition + new Vector2(0, -90));
        // Hits 1 and 2 start another strike and return; hit 3 falls through to the burst.
        if (++_enemyHits < 3) { Strike(); return; }
        SoundCtrl.ins.playSFX("13");
        Flash(Pools.getDieEffect()?.Node, "baozha", enemy.Node.Parent!.AnchoredPosition);
        enemy.Node.Parent.SetActive(false);
        if (enemyCaption != null) enemyCaption.text = "敌人：被击败";
        _respawnLeft = 1.2f;
    }

    /// <summary>Shows a pooled one-shot effect at a point of the field, then hands it back.</summary>
    private void Flash(Node? effect, string animation, Vector2 at)
    {
        if (effect == null) return;
        effect.SetParent(Node);
        effect.AnchoredPosition = at;
        effect.LocalScale = new Vector2(2.2f);
        AnimUtil.PlayFinishName(effect.GetComponentInChildren<SkeletonAnimation>(), animation, () => Recycle(effect), 1f, "default");
    }

    private static void Recycle(Node effect)
    {
        // The component found on the node decides which pool takes it back.
        if (effect.GetComponent<HurtEffect>() is { } hurt) Pools.recycleHurtEffect(hurt);
        else if (effect.GetComponent<DieEffect>() is { } die) Pools.recycleDieEffect(die);
    }
}
