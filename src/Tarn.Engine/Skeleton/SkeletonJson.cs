using System.Text.Json;

namespace Tarn.Engine.Skeletal;

/// <summary>
/// Reads skeleton files (JSON, resource path without ".json"):
/// <code>
/// { "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "x": 0, "y": 10, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "body", "bone": "body", "attachment": "body", "color": "#ffffffff" } ],
///   "skins": { "default": { "body": { "body": { "path": "body", "x": 0, "y": 0, "rotation": 0, "width": 40, "height": 50 } } } },
///   "animations": { "1_daiji": { "duration": 1,
///       "bones": { "body": { "rotate": [[0, 0], [0.5, 5, "ease"], [1, 0]], "translate": [[0, 0, 0]], "scale": [[0, 1, 1]] } },
///       "slots": { "body": { "color": [[0, "#ffffffff"]], "attachment": [[0, "body"], [0.5, null]] } } } } }
/// </code>
/// Bones list parents before children; slots are in drawing order, back to front; skins map slot →
/// attachment name → picture, whose "path" is relative to the skeleton file's folder. A key is
/// [time, values..., curve] with the curve "linear" (the default), "stepped" or "ease". An
/// animation lasts "duration" seconds, or until its last key when that is left out.
/// </summary>
public static class SkeletonJson
{
    /// <summary>The loader behind <c>Resources.Load&lt;SkeletonData&gt;</c>: null for a missing file; a malformed one throws, and the resource layer logs it as missing.</summary>
    public static SkeletonData? Load(string path)
    {
        var file = Resources.FindFile(path, ".json");
        return file == null ? null : Parse(path, File.ReadAllText(file));
    }

    /// <summary>Reads a skeleton; throws FormatException (or JsonException) when the text does not describe one.</summary>
    public static SkeletonData Parse(string path, string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        var folder = path.Contains('/') ? path[..(path.LastIndexOf('/') + 1)] : "";

        var bones = ReadBones(root, out var boneIndex);
        var slots = ReadSlots(root, boneIndex, out var slotIndex);
        var skins = ReadSkins(root, slotIndex, folder);
        var animations = new List<Animation>();
        if (root.TryGetProperty("animations", out var anims))
            foreach (var a in anims.EnumerateObject())
                animations.Add(SkeletonJsonAnimations.Read(a.Name, a.Value, boneIndex, slotIndex));
        return new SkeletonData(path, bones, slots, skins, animations);
    }

    /// <param name="names">Each bone's index by name.</param>
    private static BoneData[] ReadBones(JsonElement root, out Dictionary<string, int> names)
    {
        var list = new List<BoneData>();
        names = new Dictionary<string, int>();
        foreach (var b in Required(root, "bones").EnumerateArray())
        {
            var name = Str(b, "name") ?? throw new FormatException("A bone has no name.");
            if (names.ContainsKey(name)) throw new FormatException($"Bone \"{name}\" appears twice.");
            int parent = -1;
            var parentName = Str(b, "parent");
            if (parentName != null && !names.TryGetValue(parentName, out parent))
                throw new FormatException($"Bone \"{name}\": parent \"{parentName}\" must come before it.");
            names[name] = list.Count;
            list.Add(new BoneData(list.Count, name, parent, Num(b, "x", 0), Num(b, "y", 0), Num(b, "rotation", 0), Num(b, "scaleX", 1), Num(b, "scaleY", 1)));
        }
        if (list.Count == 0) throw new FormatException("A skeleton needs a bone.");
        return list.ToArray();
    }

    /// <param name="names">Each slot's index by name.</param>
    private static SlotData[] ReadSlots(JsonElement root, Dictionary<string, int> bones, out Dictionary<string, int> names)
    {
        var list = new List<SlotData>();
        names = new Dictionary<string, int>();
        if (!root.TryGetProperty("slots", out var slots)) return [];
        foreach (var s in slots.EnumerateArray())
        {
            var name = Str(s, "name") ?? throw new FormatException("A slot has no name.");
            var boneName = Str(s, "bone") ?? throw new FormatException($"Slot \"{name}\" has no bone.");
            if (!bones.TryGetValue(boneName, out int bone)) throw new FormatException($"Slot \"{name}\": no bone \"{boneName}\".");
            if (!names.TryAdd(name, list.Count)) throw new FormatException($"Slot \"{name}\" appears twice.");
            var color = s.TryGetProperty("color", out var c) ? ReadColor(c) : Color.White;
            list.Add(new SlotData(list.Count, name, bone, color, Str(s, "attachment")));
        }
        return list.ToArray();
    }

    private static List<Skin> ReadSkins(JsonElement root, Dictionary<string, int> slots, string folder)
    {
        var list = new List<Skin>();
        if (!root.TryGetProperty("skins", out var skins)) return list;
        foreach (var skinProp in skins.EnumerateObject())
        {
            var skin = new Skin(skinProp.Name);
            foreach (var slotProp in skinProp.Value.EnumerateObject())
            {
                if (!slots.TryGetValue(slotProp.Name, out int slot)) throw new FormatException($"Skin \"{skin.Name}\": no slot \"{slotProp.Name}\".");
                foreach (var a in slotProp.Value.EnumerateObject())
                {
                    var v = a.Value;
                    var path = Str(v, "path") ?? a.Name;
                    skin.Add(slot, new Attachment(a.Name, folder + path, Num(v, "x", 0), Num(v, "y", 0), Num(v, "rotation", 0),
                        Num(v, "width", 0), Num(v, "height", 0)));
                }
            }
            list.Add(skin);
        }
        return list;
    }

    internal static JsonElement Required(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) ? v : throw new FormatException($"\"{name}\" is missing.");

    internal static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    internal static float Num(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    internal static Color ReadColor(JsonElement e) =>
        e.ValueKind == JsonValueKind.String && Color.TryParseHex(e.GetString(), out var c) ? c : throw new FormatException($"{e} is not a colour.");
}
