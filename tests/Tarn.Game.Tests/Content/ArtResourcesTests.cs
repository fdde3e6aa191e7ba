/*
 * Loads pictures and templates through Resources by the same path strings the game uses, and
 * checks what the game's code relies on in them. Picture tests look only at the loaded sprite,
 * while template tests instantiate under Scene.Root and then inspect nodes, play animations or
 * resize parts. The long lists of paths and ids are written out by hand, so a new asset is covered
 * only once it is added to them. Several node, bone and animation names here are part of the
 * contract between art and code, and renaming one in the content breaks these tests.
 */
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Content;

/// <summary>The shipped art that the battle and the screens name by path loads, builds and plays.</summary>
public class ArtResourcesTests : Fresh
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before each one. The game's component
    /// types have to be registered before a template that uses them is instantiated.
    /// </summary>
    public ArtResourcesTests() => ComponentRegistry.RegisterAssembly(typeof(GameBoot).Assembly);

    [Theory]
    [InlineData("ui2/zjm_gn_aj1", true)]
    [InlineData("ui2/zjm_gn_aj2", true)]
    [InlineData("ui2/btn_yellow", true)]
    [InlineData("ui2/panel", true)]
    [InlineData("ui2/castle_wall", false)]
    public void SpritesResolveWithTheirBorders(string path, bool sliced)
    {
        // A sprite counts as sliced when its border is anything but the default, so the wall row
        // also fails if a border is added to it.
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal(sliced, sprite.Border != default);
    }

    /// <summary>
    /// Pictures the screens' code swaps in by name, which the content check cannot see in any
    /// template: the chest by state, and the fixed pictures the later screens show.
    /// </summary>
    [Theory]
    [InlineData("ui2/stage_box", "ui2/stage_box_glow", "ui2/stage_box_opened")]
    [InlineData("ui2/lock", "ui2/lock_unlock")]
    [InlineData("ui2/sign0", "ui2/sign1")]
    [InlineData("ui2/shop6", "ui2/shop7", "ui2/sd_ybbx_d", "ui2/sd_wwbx_d")]
    [InlineData("ui2/sbsh", "ui2/sbsh_ing", "ui2/jsss", "ui2/jsss_ing")]
    [InlineData("ui2/yb_yjs_dk", "ui2/yb_wjs_dk", "ui2/yb_wjs_jian")]
    [InlineData("ui2/artifact_gem", "ui2/artifact_gem_slot", "ui2/ww_lw_hx", "ui2/triangle")]
    [InlineData("ui2/td1", "ui2/td2", "ui2/td4")]
    [InlineData("ui2/protecCover", "ui2/snow", "ui2/imgfrozen")]
    [InlineData("wx/ph_anj1", "wx/ph_anj2")]
    [InlineData("wx/ph_anj3", "wx/ph_anj4")]
    public void PicturesTheScreensSwapInByNameResolveAndDiffer(params string[] paths)
    {
        // Nulls are kept in the list so that a missing path fails on its own assertion, before the
        // pixels are read.
        var sprites = paths.Select(p => Resources.Load<Sprite>(p)).ToList();
        Assert.DoesNotContain(null, sprites);
        // The pixels are compared as hex text because arrays compare by reference. Two names that
        // hold the same picture lower the distinct count, for example to 2 for the three chest
        // states, and the test fails.
        Assert.Equal(paths.Length, sprites.Select(s => Convert.ToHexString(s!.Texture.Pixels)).Distinct().Count());
    }

    /// <summary>
    /// Each row gives the template, the node that carries the skeleton, its animations and its
    /// skins, the last two split at commas. The first row has 4 animations and 4 skins, so it plays
    /// 16 times.
    /// </summary>
    [Theory]
    [InlineData("spineAni/Character_1", "entity", "1_daiji,2_xingzou,3_gongji,4_gongji_2", "default,1,2,3")]
    [InlineData("spineAni/Character_2", "entity", "1_daiji,2_xingzou,3_gongji,4_gongji_2", "default,1,2,3")]
    [InlineData("spineAni/Character_10", "entity", "1_daiji,2_xingzou,3_gongji,4_gongji_2", "default,1,2,3")]
    [InlineData("spineAni/Character_4", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_5", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_6", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_7", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_8", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_9", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_11", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_999", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_999_bull", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Character_999_109", "entity", "1_daiji,2_xingzou,3_gongji,4_gongji_2", "default,1,2,3")]
    [InlineData("spineAni/Enemy_1", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_2", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_3", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_4", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_5", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_6", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_7", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_9", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_10", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_12", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_14", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_15", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/Enemy_8", "entity", "1_daiji,2_xingzou,3_gongji", "default,1,2,3")]
    [InlineData("spineAni/Enemy_11", "entity", "4_chuxian,1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/HurtEffect", ".", "jida", "default")]
    [InlineData("spineAni/DieEffect", "entity", "baozha", "default")]
    public void SkeletonTemplatesBuildAndPlayEveryAnimationInEverySkin(string path, string skeletonNode, string animations, string skins)
    {
        // One instance serves the whole row, so each play also has to work on top of the state the
        // one before left.
        var node = Resources.Load<Template>(path)!.Instantiate(Scene.Root);
        // A dot means the skeleton sits on the template's root node and not on a child, as in the
        // HurtEffect row.
        var sa = (skeletonNode == "." ? node : node.Find(skeletonNode))!.GetComponent<SkeletonAnimation>()!;
        Assert.True(sa.IsValid);
        foreach (var skin in skins.Split(','))
            foreach (var name in animations.Split(','))
            {
                // A new counter for each play keeps an earlier completion from ending the wait for
                // this one.
                int done = 0;
                // The skin is checked right after the call, before any frame runs, and the
                // callback is then waited for up to a limit so that a stuck animation fails
                // instead of hanging.
                AnimUtil.PlayFinishName(sa, name, () => done++, 1, skin);
                Assert.Equal(skin, sa.skeleton!.Skin.Name);
                Assert.True(HeadlessHost.RunUntil(() => done > 0, 120), $"{path} {name} never completed");
            }
        // Catches trouble that is only logged while the template is built or played and would not
        // fail an assertion above.
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Each id must have both a thumbnail and a deck portrait.
    /// </summary>
    private static readonly int[] HeroIds = [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 999];

    /// <summary>
    /// The ids have gaps, so they are listed one by one; an id left out is simply not checked.
    /// </summary>
    private static readonly int[] AugmentIds =
    [
        1, 2, 3, 4, 5, 7, 11, 14, 15, 16, 17, 19, 20, 21, 25, 28, 29, 31, 33, 34, 35, 36, 37, 39, 40, 41, 42, 43, 44,
        49, 50, 51, 53, 54, 55, 61, 62, 63, 65, 66, 67, 69, 70, 71, 73, 74, 75, 77, 78, 79, 81, 82, 83, 85, 86, 87,
        89, 90, 91, 97, 98, 99, 109, 110,
    ];

    [Fact]
    public void EveryIconAndPortraitTheScreensNameResolves()
    {
        // All paths are gathered first and tested in one assertion at the end.
        var paths = new List<string>();
        foreach (var id in HeroIds)
        {
            paths.Add("ui2/characterthumbnail/Thumb_Character_" + id);
            paths.Add("ui2/characterdeck/Deck_Character_" + id);
        }
        paths.AddRange(new[] { 2, 3, 4, 5, 50, 100, 101, 102, 103, 104, 105, 106, 1000 }.Select(i => "ui2/item_" + i));
        paths.AddRange(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 15 }.Select(i => "ui2/enemy/Enemy_" + i));
        paths.AddRange(new[] { 1, 2, 4, 5, 6, 7, 10, 11, 12, 20 }.Select(i => "ui2/Status_" + i));
        paths.AddRange(Enumerable.Range(1, 5).Select(g => $"ui2/ww_bslw_{g}s"));
        // The number is 1000 + artifact * 10 + grade, so artifact 3 of grade 4 is item_1034. The
        // loops give 30 paths, from item_1011 to item_1065.
        for (int artifact = 1; artifact <= 6; artifact++)
            for (int grade = 1; grade <= 5; grade++)
                paths.Add("ui2/item_" + (1000 + artifact * 10 + grade));
        paths.AddRange(AugmentIds.Select(i => "ui2/argumenticon/Augment_" + i));
        // The predicate matches a path that loads nothing, so the assertion fails as soon as one
        // name has no sprite.
        Assert.DoesNotContain(paths, p => Resources.Load<Sprite>(p) == null);
    }

    [Fact]
    public void HeroSkinsShowDifferentPicturesAndTheWeaponBoneExists()
    {
        var node = Resources.Load<Template>("spineAni/Character_1")!.Instantiate(Scene.Root);
        var sa = node.Find("entity")!.GetComponent<SkeletonAnimation>()!;
        // FindBone has to find this exact name, which is also the bone AnimUtilTests puts in its
        // own skeleton.
        Assert.NotNull(sa.skeleton!.FindBone("wuqi_Root"));
        // Collects the torso's sprite name under each skin; a set of four proves that no two skins
        // share one.
        var torsos = new HashSet<string>();
        foreach (var skin in new[] { "default", "1", "2", "3" })
        {
            // The picture is read straight after the call with no frame in between, so the skin
            // change must reach the slot's Image at once.
            AnimUtil.PlayeName2(sa, "1_daiji", true, 1, skin);
            torsos.Add(sa.Node.Find("slots/torso")!.GetComponent<Image>()!.sprite!.Name);
        }
        Assert.Equal(4, torsos.Count);
    }

    /// <summary>The frog's attack turns "tongue" towards the target and sets "img"'s height to the distance.</summary>
    [Fact]
    public void FrogTongueStartsHiddenAndGrowsFromTheMouthAlongItsRotation()
    {
        // The template must keep the tongue inactive while its picture is already assigned,
        // because the attack only activates, turns and stretches it.
        var frog = Resources.Load<Template>("spineAni/Enemy_14")!.Instantiate(Scene.Root);
        var tongue = frog.Find("tongue")!;
        var img = tongue.Find("img")!;
        Assert.False(tongue.ActiveSelf);
        Assert.NotNull(img.GetComponent<Image>()!.sprite);
        tongue.SetActive(true);
        // A turn of -90 degrees lays the picture's height along the X axis, so a height of 200
        // must show up as a world width of 200.
        tongue.LocalRotation = -90;
        img.Size = new System.Numerics.Vector2(28, 200);
        var root = tongue.WorldPosition;
        var far = img.WorldRect;
        // The near edge must stay on the tongue's own position and the far edge lie 200 beyond it.
        // With a centred pivot the picture would reach 100 to either side instead. One decimal
        // place leaves room for rounding in the rotation.
        Assert.Equal(root.X, far.X, 1);
        Assert.Equal(root.X + 200, far.X + far.Width, 1);
    }

    [Fact]
    public void WallTemplateSpansTheFieldAndLeavesThePictureToTheBattlefield()
    {
        // The wall is as wide as the reference screen but holds no Image in itself or below; the
        // picture belongs to img_wall in the map template, so it is there in one place only.
        var wall = Resources.Load<Template>("Prefabs/TowerWall")!.Instantiate(Scene.Root);
        Assert.Equal(Scene.ReferenceSize.X, wall.Width);
        Assert.Null(wall.GetComponentInChildren<Image>());
        var field = Resources.Load<Template>("Prefabs/UI/MapUI")!.Instantiate(Scene.Root);
        Assert.Equal("ui2/castle_wall", field.Find("img_wall")!.GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void EnemyHealthBarStartsHiddenAndShrinksFromTheLeft()
    {
        var enemy = Resources.Load<Template>("spineAni/Enemy_1")!.Instantiate(Scene.Root);
        var bar = enemy.Find("bbg")!;
        var fill = enemy.Find("blood")!;
        // Both parts start inactive, so an enemy shows no bar until code turns it on.
        Assert.False(bar.ActiveSelf);
        Assert.False(fill.ActiveSelf);
        // The left edge is noted before the width is halved and must not move. With a centred
        // pivot, a bar of width 80 cut to 40 would shift its left edge by 20.
        float left = fill.WorldRect.X;
        fill.Size = new System.Numerics.Vector2(fill.Width / 2, fill.Height);
        Assert.Equal(left, fill.WorldRect.X, 3);
    }

    [Fact]
    public void ThePoolsHandOutTheShippedHitFlashAndDeathBurst()
    {
        // The LoaderManager is put in the scene before the pools are asked, and both effects must
        // then come back as real objects from the shipped content.
        Scene.Root.AddChild(new Node("Main")).AddComponent<LoaderManager>();
        Assert.NotNull(Pools.getHurtEffect());
        Assert.NotNull(Pools.getDieEffect());
    }
}
