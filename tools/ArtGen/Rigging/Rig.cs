using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tarn.ArtGen.Rigging;

/// <summary>
/// Builds one skeleton under "spineAni/&lt;name&gt;/": bones, slots (in the order they are added, back to
/// front), pictures per skin and animations, then writes "skeleton.json" beside the pictures.
/// Pictures are drawn in their own pixel space (y down); their placement is in bone space (y up).
/// </summary>
public sealed class Rig(Output output, string name)
{
    private readonly JsonArray _bones = new();
    private readonly JsonArray _slots = new();
    private readonly JsonObject _skins = new();
    private readonly JsonObject _animations = new();

    public string Name { get; } = name;
    public string Folder => "spineAni/" + Name;
    public string DataPath => Folder + "/skeleton";

    public Rig Bone(string bone, string? parent, float x, float y, float rotation = 0, float scale = 1)
    {
        var b = new JsonObject { ["name"] = bone };
        if (parent != null) b["parent"] = parent;
        if (x != 0) b["x"] = x;
        if (y != 0) b["y"] = y;
        if (rotation != 0) b["rotation"] = rotation;
        if (scale != 1)
        {
            b["scaleX"] = scale;
            b["scaleY"] = scale;
        }
        _bones.Add(b);
        return this;
    }

    /// <summary>A slot showing the attachment of its own name in the setup pose (or none when <paramref name="visible"/> is false).</summary>
    public Rig Slot(string slot, string bone, bool visible = true)
    {
        var s = new JsonObject { ["name"] = slot, ["bone"] = bone };
        if (visible) s["attachment"] = slot;
        _slots.Add(s);
        return this;
    }

    /// <summary>
    /// Draws a w × h picture and places its centre at (x, y) in the slot's bone space as the slot's
    /// attachment in <paramref name="skin"/>. The file is the slot's name, plus "_skin" outside the default skin.
    /// </summary>
    public Rig Picture(string slot, int w, int h, float x, float y, Action<SKCanvas> draw, string skin = "default")
    {
        var file = skin == "default" ? slot : slot + "_" + skin;
        output.Png(Folder + "/" + file, w, h, draw);
        return Use(slot, file, w, h, x, y, skin);
    }

    /// <summary>Places an already drawn picture of this skeleton on a slot.</summary>
    public Rig Use(string slot, string file, float w, float h, float x, float y, string skin = "default", float rotation = 0)
    {
        if (!_skins.ContainsKey(skin)) _skins[skin] = new JsonObject();
        var skinObj = (JsonObject)_skins[skin]!;
        if (!skinObj.ContainsKey(slot)) skinObj[slot] = new JsonObject();
        var a = new JsonObject { ["path"] = file, ["x"] = x, ["y"] = y, ["width"] = w, ["height"] = h };
        if (rotation != 0) a["rotation"] = rotation;
        ((JsonObject)skinObj[slot]!)[slot] = a;
        return this;
    }

    public Anim Animation(string animation, float duration)
    {
        var a = new Anim(duration);
        _animations[animation] = a.Json;
        return a;
    }

    public void Write() => output.Json(DataPath, new JsonObject
    {
        ["bones"] = _bones,
        ["slots"] = _slots,
        ["skins"] = _skins,
        ["animations"] = _animations,
    });
}

/// <summary>A key: time, one or two values, and the curve towards the next key (null for linear).</summary>
public readonly record struct K(float T, float A, float B = 0, string? Curve = null)
{
    /// <summary>An eased key.</summary>
    public static K E(float t, float a, float b = 0) => new(t, a, b, "ease");
}

/// <summary>One animation's keys, by bone and slot.</summary>
public sealed class Anim
{
    private readonly JsonObject _bones = new();
    private readonly JsonObject _slots = new();

    internal Anim(float duration) => Json = new JsonObject { ["duration"] = duration, ["bones"] = _bones, ["slots"] = _slots };

    internal JsonObject Json { get; }

    public Anim Rotate(string bone, params K[] keys) => Bone(bone, "rotate", keys, 1);
    public Anim Translate(string bone, params K[] keys) => Bone(bone, "translate", keys, 2);
    public Anim Scale(string bone, params K[] keys) => Bone(bone, "scale", keys, 2);

    public Anim Color(string slot, params (float T, SKColor C)[] keys)
    {
        var arr = new JsonArray();
        foreach (var (t, c) in keys) arr.Add(new JsonArray(t, Style.Palette.Hex(c)));
        Timelines(_slots, slot)["color"] = arr;
        return this;
    }

    /// <summary>Fades a slot's alpha through the given (time, alpha) keys, white otherwise.</summary>
    public Anim Fade(string slot, params (float T, float A)[] keys) =>
        Color(slot, keys.Select(k => (k.T, Style.Palette.Alpha(SKColors.White, k.A))).ToArray());

    public Anim Attach(string slot, params (float T, string? Name)[] keys)
    {
        var arr = new JsonArray();
        foreach (var (t, n) in keys) arr.Add(new JsonArray(t, n));
        Timelines(_slots, slot)["attachment"] = arr;
        return this;
    }

    private Anim Bone(string bone, string kind, K[] keys, int values)
    {
        var arr = new JsonArray();
        foreach (var k in keys)
        {
            var key = new JsonArray(k.T, k.A);
            if (values == 2) key.Add(k.B);
            if (k.Curve != null) key.Add(k.Curve);
            arr.Add(key);
        }
        Timelines(_bones, bone)[kind] = arr;
        return this;
    }

    private static JsonObject Timelines(JsonObject group, string name)
    {
        if (!group.ContainsKey(name)) group[name] = new JsonObject();
        return (JsonObject)group[name]!;
    }
}
