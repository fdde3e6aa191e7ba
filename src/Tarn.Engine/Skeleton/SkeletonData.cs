using System.Numerics;

namespace Tarn.Engine.Skeletal;

/// <summary>
/// A skeleton as loaded from its file: bones, slots in drawing order, skins and animations. Shared by
/// every instance made from the same resource, so nothing here changes once loaded (apart from the
/// sprites of attachments, which resolve on first use).
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, int> _boneIndex = new();
    private readonly Dictionary<string, Animation> _animations = new();
    private readonly Dictionary<string, Skin> _skins = new();
    private readonly HashSet<string> _reported = new();

    public SkeletonData(string name, BoneData[] bones, SlotData[] slots, IEnumerable<Skin> skins, IEnumerable<Animation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        for (int i = 0; i < bones.Length; i++) _boneIndex[bones[i].Name] = i;
        foreach (var s in skins) _skins[s.Name] = s;
        if (!_skins.ContainsKey(DefaultSkinName)) _skins[DefaultSkinName] = new Skin(DefaultSkinName);
        DefaultSkin = _skins[DefaultSkinName];
        foreach (var a in animations) _animations[a.Name] = a;
    }

    /// <summary>The resource path the data came from.</summary>
    public string Name { get; }

    /// <summary>Parents always come before their children.</summary>
    public BoneData[] Bones { get; }

    /// <summary>In drawing order, back to front.</summary>
    public SlotData[] Slots { get; }

    public Skin DefaultSkin { get; }

    public int FindBoneIndex(string name) => _boneIndex.GetValueOrDefault(name, -1);

    /// <summary>Whether the data has a skin of that name (<see cref="FindSkin"/> falls back instead).</summary>
    public bool HasSkin(string name) => _skins.ContainsKey(name);

    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>The named skin; an unknown or empty name gives the default skin (reported once per name).</summary>
    public Skin FindSkin(string? name)
    {
        if (string.IsNullOrEmpty(name)) return DefaultSkin;
        if (_skins.TryGetValue(name, out var skin)) return skin;
        ReportOnce($"no skin \"{name}\", using \"{DefaultSkinName}\"");
        return DefaultSkin;
    }

    /// <summary>Logs a content fault the first time it is met, so a per-frame caller cannot flood the log.</summary>
    internal void ReportOnce(string fault)
    {
        if (_reported.Add(fault)) Log.Write($"Skeleton {Name}: {fault}.");
    }
}

/// <summary>A bone's name, parent and setup pose relative to the parent (degrees counter-clockwise).</summary>
public sealed record BoneData(int Index, string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

/// <summary>A drawing place on a bone: its setup colour and the attachment it shows in the setup pose (null for none).</summary>
public sealed record SlotData(int Index, string Name, int Bone, Color Color, string? Attachment);

/// <summary>
/// A picture placed on a slot's bone: the sprite's resource path, its centre offset and rotation in
/// the bone's space, and its size in layout units.
/// </summary>
public sealed class Attachment(string name, string path, float x, float y, float rotation, float width, float height)
{
    private Sprite? _sprite;
    private bool _resolved;

    public string Name { get; } = name;
    public string Path { get; } = path;
    public float X { get; } = x;
    public float Y { get; } = y;
    public float Rotation { get; } = rotation;
    public float Width { get; } = width;
    public float Height { get; } = height;

    /// <summary>Maps the picture's space into its bone's space: its rotation, then its offset.</summary>
    public Matrix3x2 Local { get; } = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);

    /// <summary>The picture, loaded on first use; null when the resource is missing.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (_resolved) return _sprite;
            _resolved = true;
            _sprite = Resources.Load<Sprite>(Path);
            if (_sprite == null) Log.Write($"Skeleton attachment \"{Name}\": no sprite \"{Path}\".");
            return _sprite;
        }
    }
}

/// <summary>A named set of attachments by slot and attachment name; skins other than the default fall back to it.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    public string Name { get; } = name;

    public void Add(int slot, Attachment attachment) => _attachments[(slot, attachment.Name)] = attachment;

    public Attachment? Get(int slot, string name) => _attachments.GetValueOrDefault((slot, name));
}
