using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Content;

/// <summary>The shipped art that the battle and the screens name by path loads, builds and plays.</summary>
[Collection("Game")]
public class ArtResourcesTests : IDisposable
{
    private readonly List<string> _log = new();

    public ArtResourcesTests()
    {
        Scene.Reset();
        GameBoot.Reset();
        Log.Sink = _log.Add;
    }

    public void Dispose()
    {
        Log.Reset();
        Scene.Reset();
    }

    [Theory]
    [InlineData("ui2/zjm_gn_aj1", true)]
    [InlineData("ui2/zjm_gn_aj2", true)]
    [InlineData("ui2/btn_yellow", true)]
    [InlineData("ui2/panel", true)]
    [InlineData("ui2/castle_wall", false)]
    public void SpritesResolveWithTheirBorders(string path, bool sliced)
    {
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal(sliced, sprite.Border != default);
    }

    [Theory]
    [InlineData("spineAni/Character_1", "entity", "1_daiji,2_xingzou,3_gongji,4_gongji_2", "default,1,2,3")]
    [InlineData("spineAni/Enemy_1", "entity", "1_daiji,2_xingzou,3_gongji", "default")]
    [InlineData("spineAni/HurtEffect", ".", "jida", "default")]
    [InlineData("spineAni/DieEffect", "entity", "baozha", "default")]
    public void SkeletonTemplatesBuildAndPlayEveryAnimationInEverySkin(string path, string skeletonNode, string animations, string skins)
    {
        var node = Resources.Load<Template>(path)!.Instantiate(Scene.Root);
        var sa = (skeletonNode == "." ? node : node.Find(skeletonNode))!.GetComponent<SkeletonAnimation>()!;
        Assert.True(sa.IsValid);
        foreach (var skin in skins.Split(','))
            foreach (var name in animations.Split(','))
            {
                int done = 0;
                AnimUtil.PlayFinishName(sa, name, () => done++, 1, skin);
                Assert.Equal(skin, sa.skeleton!.Skin.Name);
                Assert.True(HeadlessHost.RunUntil(() => done > 0, 120), $"{path} {name} never completed");
            }
        Assert.Empty(_log);
    }

    [Fact]
    public void HeroSkinsShowDifferentPicturesAndTheWeaponBoneExists()
    {
        var node = Resources.Load<Template>("spineAni/Character_1")!.Instantiate(Scene.Root);
        var sa = node.Find("entity")!.GetComponent<SkeletonAnimation>()!;
        Assert.NotNull(sa.skeleton!.FindBone("wuqi_Root"));
        var torsos = new HashSet<string>();
        foreach (var skin in new[] { "default", "1", "2", "3" })
        {
            AnimUtil.PlayeName2(sa, "1_daiji", true, 1, skin);
            torsos.Add(sa.Node.Find("slots/torso")!.GetComponent<Image>()!.sprite!.Name);
        }
        Assert.Equal(4, torsos.Count);
    }

    [Fact]
    public void WallTemplateSpansTheFieldWithItsPicture()
    {
        var wall = Resources.Load<Template>("Prefabs/TowerWall")!.Instantiate(Scene.Root);
        var img = wall.GetComponentInChildren<Image>()!;
        Assert.Equal("ui2/castle_wall", img.sprite!.Name);
        Assert.Equal(Scene.ReferenceSize.X, img.Node.Width);
    }

    [Fact]
    public void EnemyHealthBarStartsHiddenAndShrinksFromTheLeft()
    {
        var enemy = Resources.Load<Template>("spineAni/Enemy_1")!.Instantiate(Scene.Root);
        var bar = enemy.Find("bbg")!;
        var fill = enemy.Find("blood")!;
        Assert.False(bar.ActiveSelf);
        Assert.False(fill.ActiveSelf);
        float left = fill.WorldRect.X;
        fill.Size = new System.Numerics.Vector2(fill.Width / 2, fill.Height);
        Assert.Equal(left, fill.WorldRect.X, 3);
    }
}
