using System.Numerics;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;

namespace Tarn.Engine.Skeletal;

/// <summary>
/// Plays a skeleton on a node. It keeps one child node ("slots") holding an <see cref="Image"/> node per
/// slot in drawing order, and lays those out from the pose every frame, so a skeleton draws like any
/// other images wherever its node sits (the battle layer, a screen). Template members: the data's
/// resource path, the initial skin, an optional starting animation with its loop flag, the time scale,
/// and whether it advances with unscaled time.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private Node? _slotRoot;
    private Node[] _slotNodes = [];
    private Image[] _slotImages = [];
    private Turn[] _slotTurns = [];

    // The rotation and scale part of a slot's last placement, whose angle and lengths its node holds.
    private struct Turn
    {
        public float M11, M12, M21, M22;
    }

    /// <summary>Resource path of the skeleton file, such as "spineAni/Character_1/skeleton".</summary>
    [ResourcePath(typeof(SkeletonData))]
    public string dataPath { get; set; } = "";

    public string initialSkinName { get; set; } = SkeletonData.DefaultSkinName;

    /// <summary>Animation set on track 0 whenever the skeleton is (re-)initialised; empty for none.</summary>
    public string startingAnimation { get; set; } = "";

    public bool startingLoop { get; set; } = true;

    /// <summary>The animation state's time scale after each (re-)initialisation.</summary>
    public float timeScale { get; set; } = 1;

    /// <summary>Advance with real frame time, ignoring the global time scale.</summary>
    public bool unscaledTime { get; set; }

    public SkeletonData? skeletonData { get; private set; }
    public Skeleton? skeleton { get; private set; }
    public AnimationState? state { get; private set; }

    /// <summary>The skeleton loaded; false when the data is missing, and then every operation does nothing.</summary>
    public bool IsValid => skeleton != null;

    protected internal override void Awake() => Initialize(false);

    /// <summary>
    /// Builds the skeleton from <see cref="dataPath"/> with the initial skin in its setup pose, and a
    /// fresh animation state: the track is cleared, earlier completion handlers are dropped and the
    /// starting animation (if any) begins. Without <paramref name="overwrite"/> an existing skeleton stays.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (skeleton != null && !overwrite) return;
        var data = skeletonData?.Name == dataPath ? skeletonData : Resources.Load<SkeletonData>(dataPath);
        if (data == null)
        {
            if (dataPath.Length > 0) Log.Write($"SkeletonAnimation on {Node}: no skeleton \"{dataPath}\".");
            skeletonData = null;
            skeleton = null;
            state = null;
            BuildSlotNodes();
            return;
        }
        if (skeleton == null || skeleton.Data != data)
        {
            skeletonData = data;
            skeleton = new Skeleton(data, initialSkinName);
            state = new AnimationState(skeleton);
            BuildSlotNodes();
        }
        else
        {
            skeleton.SetSkin(initialSkinName);
            skeleton.SetToSetupPose();
            state!.Reset();
        }
        state.TimeScale = timeScale;
        if (startingAnimation.Length > 0) state.SetAnimation(startingAnimation, startingLoop);
        RefreshNodes();
    }

    protected internal override void Update()
    {
        state?.Update(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    // Posing waits for the late pass so that animations set and bones turned during this frame's
    // updates show in this frame.
    protected internal override void LateUpdate() => RefreshNodes();

    /// <summary>Poses the skeleton for the current time and lays the slot nodes out from it now.</summary>
    public void RefreshNodes()
    {
        if (skeleton == null || state == null) return;
        state.Apply();
        skeleton.UpdateWorldTransform();
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Length; i++) Layout(slots[i], _slotNodes[i], _slotImages[i], ref _slotTurns[i]);
    }

    private static void Layout(Slot slot, Node node, Image image, ref Turn last)
    {
        var att = slot.Attachment;
        var sprite = att?.Sprite;
        bool visible = sprite != null;
        if (node.ActiveSelf != visible) node.SetActive(visible);
        if (!visible) return;
        if (!ReferenceEquals(image.sprite, sprite)) image.sprite = sprite;
        image.color = slot.Color;

        var m = att!.Local * slot.Bone.World;
        node.AnchoredPosition = new Vector2(m.M31, m.M32);
        node.SizeDelta = new Vector2(att.Width, att.Height);
        // A slot carried along without turning (a bob of the hips) keeps its angle and scale; the arc
        // tangent and the root are the dearest part of posing.
        if (m.M11 == last.M11 && m.M12 == last.M12 && m.M21 == last.M21 && m.M22 == last.M22) return;
        last = new Turn { M11 = m.M11, M12 = m.M12, M21 = m.M21, M22 = m.M22 };
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = sx == 0 ? 0 : (m.M11 * m.M22 - m.M12 * m.M21) / sx;
        node.LocalRotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        node.LocalScale = new Vector2(sx, sy);
    }

    /// <summary>One child node per slot under a container that sits at this node's origin, drawn before its other children.</summary>
    private void BuildSlotNodes()
    {
        _slotRoot?.DestroyImmediate();
        _slotRoot = null;
        _slotNodes = [];
        _slotImages = [];
        _slotTurns = [];
        if (skeleton == null) return;

        _slotRoot = new Node("slots") { AnchorMin = Node.Pivot, AnchorMax = Node.Pivot, SizeDelta = Vector2.Zero };
        _slotRoot.SetParent(Node);
        _slotRoot.SetAsFirstSibling();
        var slots = skeleton.Slots;
        _slotNodes = new Node[slots.Length];
        _slotImages = new Image[slots.Length];
        _slotTurns = new Turn[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var n = new Node(slots[i].Data.Name);
            n.SetParent(_slotRoot);
            _slotImages[i] = n.AddComponent<Image>();
            _slotImages[i].raycastTarget = false;
            _slotNodes[i] = n;
            _slotTurns[i].M11 = float.NaN;
        }
    }

    protected internal override void OnDestroy()
    {
        if (!Node.IsDestroyed) _slotRoot?.DestroyImmediate();
        _slotRoot = null;
    }
}
