/*
 * Checks the SkeletonAnimation component in a running scene: it builds an image node per slot
 * under "slots" and moves, swaps or hides those nodes as the skeleton changes. FromTemplate
 * instantiates the fixture's template, whose entity starts "idle", and SlotNode finds the node for
 * a slot. Bones are changed directly or through the animation state, and a HeadlessHost.Step then
 * carries the change to the slot nodes. Tests that pose bones by hand first clear the tracks, as
 * "idle" would move the root.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests;

public class SkeletonAnimationTests : EngineTest
{
    public SkeletonAnimationTests() => Own(new SkeletonFixture());

    private static SkeletonAnimation FromTemplate()
    {
        var node = Resources.Load<Template>("spineAni/Test")!.Instantiate(Scene.Root);
        return node.Find("entity")!.GetComponent<SkeletonAnimation>()!;
    }

    private static Node SlotNode(SkeletonAnimation sa, string slot) => sa.Node.Find("slots/" + slot)!;

    [Fact]
    public void TemplateBuildsOneImageNodePerSlotInDrawingOrder()
    {
        var sa = FromTemplate();
        Assert.True(sa.IsValid);
        var slots = sa.Node.Find("slots")!;
        Assert.Equal(0, slots.SiblingIndex);
        Assert.Equal(["body", "hand"], slots.Children.Select(c => c.Name));
        var body = slots.Children[0].GetComponent<Image>()!;
        Assert.Equal("spineAni/Test/body", body.sprite!.Name);
        // The size comes from the skeleton data, not from the picture, which is only 1 by 1 pixel.
        Assert.Equal(new Vector2(40, 60), slots.Children[0].Size);
        Assert.Equal("idle", sa.state!.Current!.Animation.Name);
    }

    [Fact]
    public void BoneRotationShowsInWorldTransformAtOnceAndInTheSlotNodeByTheNextFrame()
    {
        var sa = FromTemplate();
        sa.state!.ClearTracks();
        var arm = sa.skeleton!.FindBone("arm")!;
        var hand = sa.skeleton.FindBone("hand")!;
        arm.Rotation = 90;
        // Called on the arm, this also refreshes the hand below it, whose world values are read
        // next without a frame in between.
        arm.UpdateWorldTransform();
        // arm at (10, 0); hand 20 along the arm, now pointing up.
        Assert.Equal(10, hand.WorldX, 3);
        Assert.Equal(20, hand.WorldY, 3);
        Assert.Equal(90, hand.WorldRotation, 3);

        HeadlessHost.Step();
        var node = SlotNode(sa, "hand");
        // The hand picture sits 2 along the hand bone, so 2 further up.
        Assert.Equal(10, node.AnchoredPosition.X, 3);
        Assert.Equal(22, node.AnchoredPosition.Y, 3);
        Assert.Equal(90, node.LocalRotation, 3);
        // The slot's world position follows the skeleton node as it moves.
        sa.Node.AnchoredPosition = new Vector2(100, 50);
        // No step follows the move: the slot node sits below the skeleton node, so (10, 22) plus
        // (100, 50) holds at once.
        Assert.Equal(new Vector2(110, 72), Round(node.WorldPosition));
    }

    /// <summary>
    /// Trims the float noise left by turning, so that vectors can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void A_slot_node_follows_every_move_and_turn_of_its_bone_frame_by_frame()
    {
        var sa = FromTemplate();
        sa.state!.ClearTracks();
        var arm = sa.skeleton!.FindBone("arm")!;
        var node = SlotNode(sa, "hand");
        // (arm rotation, arm x) set before each frame, and where the hand picture then is and how it is turned
        var frames = new (float Rotation, float X, Vector2 At, float Turned)[]
        {
            (90, 10, new(10, 22), 90),
            (90, 15, new(15, 22), 90),
            (0, 15, new(37, 0), 0),
            (0, 10, new(32, 0), 0),
            (-90, 10, new(10, -22), -90),
        };
        foreach (var f in frames)
        {
            arm.Rotation = f.Rotation;
            arm.X = f.X;
            HeadlessHost.Step();
            Assert.Equal(f.At, Round(node.AnchoredPosition));
            Assert.Equal(f.Turned, node.LocalRotation, 3);
        }
    }

    [Fact]
    public void ReinitialisingWithASkinSwapsAttachmentsAndDropsHandlersAndPose()
    {
        var sa = FromTemplate();
        int calls = 0;
        sa.state!.Complete += _ => calls++;
        sa.skeleton!.FindBone("arm")!.Rotation = 45;
        sa.initialSkinName = "1";
        sa.Initialize(true);
        // The skeleton is read from the component again, since Initialize(true) must leave a fresh
        // pose without the 45 degrees set before.
        Assert.Equal(0, sa.skeleton!.FindBone("arm")!.Rotation);
        Assert.Equal("spineAni/Test/body_1", SlotNode(sa, "body").GetComponent<Image>()!.sprite!.Name);
        // The hand has no picture in skin "1", so the default skin's shows.
        Assert.True(SlotNode(sa, "hand").ActiveSelf);
        // 90 frames are 1.5 seconds, enough for "idle" to end three loops, so a handler that
        // survived would have counted.
        HeadlessHost.Step(90);
        Assert.Equal(0, calls);
        // An unknown skin falls back to the default one.
        ExpectLog("no skin \"nope\"");
        sa.initialSkinName = "nope";
        sa.Initialize(true);
        Assert.Equal("spineAni/Test/body", SlotNode(sa, "body").GetComponent<Image>()!.sprite!.Name);
    }

    [Fact]
    public void GlobalTimeScaleZeroFreezesUnlessUnscaledTimeIsAsked()
    {
        var frozen = FromTemplate();
        var unscaled = FromTemplate();
        // Only this one keeps running on real frame time while the global scale is 0.
        unscaled.unscaledTime = true;
        Time.timeScale = 0;
        HeadlessHost.Step(30);
        Assert.Equal(0, frozen.state!.Current!.TrackTime);
        // 30 frames make 0.5 seconds. That is also the length of "idle", so TrackTime keeps
        // counting up and does not wrap at the loop end.
        Assert.Equal(0.5f, unscaled.state!.Current!.TrackTime, 3);
    }

    [Fact]
    public void SlotWithoutAttachmentHidesItsNode()
    {
        var sa = FromTemplate();
        sa.state!.SetAnimation("swing", false);
        // 50 frames are about 0.83 seconds, past the key at 0.75 that takes the hand's attachment
        // away.
        HeadlessHost.Step(50);
        Assert.False(SlotNode(sa, "hand").ActiveSelf);
        sa.state.SetAnimation("idle", true);
        HeadlessHost.Step();
        // "idle" has no attachment key, so the hand returns only because switching restores the
        // setup attachment, and the next frame shows its node.
        Assert.True(SlotNode(sa, "hand").ActiveSelf);
    }

    [Fact]
    public void MissingDataLeavesAnInvalidComponentThatDoesNothing()
    {
        ExpectLog("spineAni/Nope/skeleton");
        var node = Scene.Root.AddChild(new Node("x"));
        var sa = node.AddComponent<SkeletonAnimation>();
        sa.dataPath = "spineAni/Nope/skeleton";
        sa.Initialize(true);
        HeadlessHost.Step();
        Assert.False(sa.IsValid);
        // The slot nodes must not be created when the data fails to load, even after an explicit
        // Initialize and a frame.
        Assert.Null(node.Find("slots"));
    }
}
