/*
 * Plays animations through AnimUtil on a tiny skeleton written to a temporary folder, so names,
 * lengths and skins are known exactly. The constructor writes the files, points Resources at the
 * folder and only then initializes the component, which reads them. Frame counts in the tests
 * assume the headless host's default step of 1/60 second.
 */
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public class AnimUtilTests : Fresh, IDisposable
{
    /// <summary>
    /// A new GUID for each test keeps instances from sharing or deleting each other's folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tarn-anim-" + Guid.NewGuid().ToString("N"));
    private readonly SkeletonAnimation _sa;

    public AnimUtilTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "s"));
        // Two skins put different pictures in the same slot, and the animations last 1 and 0.5
        // seconds, the numbers the tests below count on.
        File.WriteAllText(Path.Combine(_root, "s", "skeleton.json"), """
        { "bones": [ { "name": "root" }, { "name": "wuqi_Root", "parent": "root" } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
          "skins": { "default": { "body": { "body": { "path": "a" } } }, "2": { "body": { "body": { "path": "b" } } } },
          "animations": { "1_daiji": { "duration": 1 }, "3_gongji": { "duration": 0.5 } } }
        """);
        // The attachments' pictures, so the only thing under test is the animation.
        Tarn.Window.Tests.PngFile.Write(Path.Combine(_root, "s", "a.png"), 1, 1, (_, _) => 0xFFFFFFFFu);
        Tarn.Window.Tests.PngFile.Write(Path.Combine(_root, "s", "b.png"), 1, 1, (_, _) => 0xFFFFFFFFu);
        Resources.ContentRoot = _root;
        _sa = Scene.Root.AddChild(new Node("entity")).AddComponent<SkeletonAnimation>();
        // The path has to be set before Initialize, which loads the skeleton from it.
        _sa.dataPath = "s/skeleton";
        _sa.Initialize(true);
    }

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void AbsentOrEmptySkeletonsAreIgnored()
    {
        // Covers both a null component and one that has no skeleton data; the calls must return
        // quietly, and the duration is 0.
        AnimUtil.PlayeName1(null, "1_daiji", true, "");
        AnimUtil.PlayeName2(null, "1_daiji", true, 1, "default");
        AnimUtil.PlayFinishName(null, "1_daiji", () => { }, 1, "");
        Assert.Equal(0, AnimUtil.GetAniDuration(null, "1_daiji"));
        var empty = Scene.Root.AddChild(new Node("e")).AddComponent<SkeletonAnimation>();
        AnimUtil.PlayeName2(empty, "1_daiji", true, 1, "default");
        Assert.False(empty.IsValid);
    }

    [Fact]
    public void PlayeName2SetsSkinAnimationAndTimeScaleAndDropsHandlers()
    {
        int calls = 0;
        // This handler is attached before the call, which must remove it. At half speed the 0.5
        // second animation ends after 60 frames, so 120 frames would have raised it.
        _sa.state!.Complete += _ => calls++;
        AnimUtil.PlayeName2(_sa, "3_gongji", false, 0.5f, "2");
        Assert.Equal("2", _sa.skeleton!.Skin.Name);
        Assert.Equal("3_gongji", _sa.state!.Current!.Animation.Name);
        Assert.False(_sa.state.Current.Loop);
        Assert.Equal(0.5f, _sa.state.TimeScale);
        HeadlessHost.Step(120);
        Assert.Equal(0, calls);
        // An empty skin name keeps the skin chosen before.
        AnimUtil.PlayeName2(_sa, "1_daiji", true, 1, "");
        Assert.Equal("2", _sa.skeleton.Skin.Name);
    }

    [Fact]
    public void PlayFinishNameCallsBackOnCompletionAtItsSpeed()
    {
        int calls = 0;
        // 0.5 seconds at speed 2 is 0.25 seconds, or 15 frames: nothing after 14, one call after
        // 16, and no repeat in the next 60.
        AnimUtil.PlayFinishName(_sa, "3_gongji", () => calls++, 2, "");
        HeadlessHost.Step(14);
        Assert.Equal(0, calls);
        HeadlessHost.Step(2);
        Assert.Equal(1, calls);
        HeadlessHost.Step(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PlayeName1ResetsThePoseAndDurationsComeFromTheData()
    {
        var bone = _sa.skeleton!.FindBone("wuqi_Root")!;
        // Moves the bone away from its rest rotation of 0, so the later check shows that the pose
        // was reset.
        bone.Rotation = 40;
        // The last argument matches no skin in the data, and the call must still play.
        AnimUtil.PlayeName1(_sa, "1_daiji", true, "ignored");
        Assert.Equal(0, bone.Rotation);
        Assert.True(_sa.state!.Current!.Loop);
        Assert.Equal(0.5f, AnimUtil.GetAniDuration(_sa, "3_gongji"));
        // An unknown animation name gives 0 and does not throw.
        Assert.Equal(0, AnimUtil.GetAniDuration(_sa, "nope"));
    }
}
