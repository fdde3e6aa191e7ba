using System.Numerics;

namespace Tarn.Engine.Skeletal;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: the current local pose of every bone, the
/// world (skeleton-space) transforms derived from it, and each slot's colour and attachment.
/// </summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data, string? skinName = null)
    {
        Data = data;
        Bones = new Bone[data.Bones.Length];
        for (int i = 0; i < Bones.Length; i++)
        {
            var bd = data.Bones[i];
            Bones[i] = new Bone(this, bd, bd.Parent < 0 ? null : Bones[bd.Parent]);
        }
        Slots = new Slot[data.Slots.Length];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = new Slot(this, data.Slots[i], Bones[data.Slots[i].Bone]);
        Skin = data.FindSkin(skinName);
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }

    /// <summary>In drawing order, back to front.</summary>
    public Slot[] Slots { get; }

    public Skin Skin { get; private set; }

    /// <summary>Switches skin; every slot looks its attachment up again in the new skin.</summary>
    public void SetSkin(string? name)
    {
        Skin = Data.FindSkin(name);
        foreach (var s in Slots) s.Refresh();
    }

    public Bone? FindBone(string name)
    {
        int i = Data.FindBoneIndex(name);
        return i < 0 ? null : Bones[i];
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots)
            if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>The attachment a slot shows under a name: the current skin's, else the default skin's.</summary>
    public Attachment? GetAttachment(int slot, string name) =>
        Skin.Get(slot, name) ?? (Skin == Data.DefaultSkin ? null : Data.DefaultSkin.Get(slot, name));

    public void SetToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
        foreach (var s in Slots) s.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in Bones) b.ComputeWorld();
    }
}

/// <summary>A bone's current local pose (writable) and its transform in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(Skeleton skeleton, BoneData data, Bone? parent)
    {
        Skeleton = skeleton;
        Data = data;
        Parent = parent;
    }

    public Skeleton Skeleton { get; }
    public BoneData Data { get; }
    public Bone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    /// <summary>Maps the bone's space into skeleton space, as of the last world update.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    public float WorldX => World.M31;
    public float WorldY => World.M32;

    /// <summary>Degrees, counter-clockwise, in skeleton space.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * 180f / MathF.PI;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Brings this bone's and its descendants' world transforms up to date at once, after a local change.</summary>
    public void UpdateWorldTransform()
    {
        ComputeWorld();
        var bones = Skeleton.Bones;
        for (int i = Data.Index + 1; i < bones.Length; i++)
            if (bones[i].IsDescendantOf(this)) bones[i].ComputeWorld();
    }

    private bool IsDescendantOf(Bone b)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == b) return true;
        return false;
    }

    // The cosine and sine of the last rotation seen: many bones keep their rotation from one frame to
    // the next, and with a thousand skeletons posed a frame the trigonometry counts.
    private float _turnedBy = float.NaN, _cos, _sin;

    internal void ComputeWorld()
    {
        if (Rotation != _turnedBy)
        {
            var turn = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
            _turnedBy = Rotation;
            _cos = turn.M11;
            _sin = turn.M12;
        }
        // Scale, then rotation, then translation, multiplied out.
        var local = new Matrix3x2(ScaleX * _cos, ScaleX * _sin, -ScaleY * _sin, ScaleY * _cos, X, Y);
        World = Parent == null ? local : local * Parent.World;
    }
}

/// <summary>A slot's current colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        Skeleton = skeleton;
        Data = data;
        Bone = bone;
    }

    public Skeleton Skeleton { get; }
    public SlotData Data { get; }
    public Bone Bone { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The name asked for (setup or keyed); null shows nothing.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>What the name resolves to in the current skin; null when the skin has nothing under it.</summary>
    public Attachment? Attachment { get; private set; }

    public void SetAttachment(string? name)
    {
        if (name == AttachmentName) return;
        AttachmentName = name;
        Refresh();
    }

    internal void Refresh() => Attachment = AttachmentName == null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.Attachment);
    }
}
