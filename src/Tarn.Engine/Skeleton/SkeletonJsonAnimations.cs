/*
 * Turns one named entry of the "animations" object into an Animation, a flat array of timelines
 * that refer to bones and slots by index. Read walks the bones, then the slots, resolving each
 * name through the maps built when those were parsed, so both must be read first. Bone and colour
 * tracks go through ReadKeys, while attachment tracks are read on their own because they hold
 * names instead of numbers. An unknown name or a key of the wrong length throws FormatException,
 * so no partly read animation is returned.
 */
using System.Text.Json;

namespace Tarn.Engine.Skeletal;

/// <summary>Reads the "animations" entries of a skeleton file (format in <see cref="SkeletonJson"/>).</summary>
internal static class SkeletonJsonAnimations
{
    public static Animation Read(string name, JsonElement e, Dictionary<string, int> bones, Dictionary<string, int> slots)
    {
        var timelines = new List<Timeline>();
        // Latest end time over all timelines, used when "duration" is left out. Starting at 0
        // keeps it from being negative: rotate keys ending at 1 and attachment keys ending at 0.5
        // give 1.
        float last = 0;
        try
        {
            if (e.TryGetProperty("bones", out var bs))
                foreach (var b in bs.EnumerateObject())
                {
                    if (!bones.TryGetValue(b.Name, out int bone)) throw new FormatException($"no bone \"{b.Name}\"");
                    foreach (var p in b.Value.EnumerateObject())
                    {
                        // The number is how many values a key of this property carries after its
                        // time: one angle, or an x and y pair.
                        var (property, values) = p.Name switch
                        {
                            "rotate" => (BoneProperty.Rotate, 1),
                            "translate" => (BoneProperty.Translate, 2),
                            "scale" => (BoneProperty.Scale, 2),
                            _ => throw new FormatException($"bone \"{b.Name}\" has an unknown timeline \"{p.Name}\""),
                        };
                        var keys = ReadKeys(p.Value, values, isColor: false);
                        timelines.Add(new BoneTimeline(bone, property, keys));
                        last = MathF.Max(last, keys.LastTime);
                    }
                }
            if (e.TryGetProperty("slots", out var ss))
                foreach (var s in ss.EnumerateObject())
                {
                    if (!slots.TryGetValue(s.Name, out int slot)) throw new FormatException($"no slot \"{s.Name}\"");
                    foreach (var p in s.Value.EnumerateObject())
                    {
                        var timeline = ReadSlotTimeline(slot, s.Name, p);
                        timelines.Add(timeline.Timeline);
                        last = MathF.Max(last, timeline.Last);
                    }
                }
        }
        catch (FormatException ex)
        {
            // The inner messages name only the bone, slot or key, so the animation's name is added
            // here, once for all of them.
            throw new FormatException($"Animation \"{name}\": {ex.Message}.");
        }
        // A stated duration wins even when it is shorter than the last key.
        float duration = e.TryGetProperty("duration", out var d) ? d.GetSingle() : last;
        // Written as a negated comparison so that NaN is refused too.
        if (!(duration >= 0)) throw new FormatException($"Animation \"{name}\": a negative duration.");
        return new Animation(name, duration, timelines.ToArray());
    }

    private static (Timeline Timeline, float Last) ReadSlotTimeline(int slot, string slotName, JsonProperty p)
    {
        switch (p.Name)
        {
            case "color":
            {
                var keys = ReadKeys(p.Value, 1, isColor: true);
                return (new SlotColorTimeline(slot, keys), keys.LastTime);
            }
            case "attachment":
            {
                var times = new List<float>();
                var names = new List<string?>();
                foreach (var k in p.Value.EnumerateArray())
                {
                    // Exactly two entries: unlike the other keys, these take no curve.
                    if (k.GetArrayLength() != 2) throw new FormatException($"slot \"{slotName}\": an attachment key is [time, name]");
                    times.Add(k[0].GetSingle());
                    // JSON null is a valid key that shows nothing from that time on; a name is
                    // stored without checking that any skin has it.
                    names.Add(k[1].ValueKind == JsonValueKind.Null ? null : k[1].GetString());
                }
                var t = new SlotAttachmentTimeline(slot, times.ToArray(), names.ToArray());
                return (t, t.Times[^1]);
            }
            default:
                throw new FormatException($"slot \"{slotName}\" has an unknown timeline \"{p.Name}\"");
        }
    }

    /// <summary>Keys of the form [time, v1..vn, curve?]; a colour key carries one "#rrggbbaa" text that becomes four values.</summary>
    private static Keyframes ReadKeys(JsonElement array, int count, bool isColor)
    {
        var times = new List<float>();
        var values = new List<float>();
        var curves = new List<Curve>();
        foreach (var k in array.EnumerateArray())
        {
            int n = k.GetArrayLength();
            // The optional curve is told by length alone: with a count of 2, [0.5, 3, 4] has three
            // entries and [0.5, 3, 4, "ease"] four, its curve at index 3.
            if (n != count + 1 && n != count + 2) throw new FormatException($"a key has {n} entries, {count + 1} or {count + 2} expected");
            times.Add(k[0].GetSingle());
            if (isColor)
            {
                var c = SkeletonJson.ReadColor(k[1]);
                // One text entry becomes four numbers, so colour values advance by four per key
                // although count is 1.
                values.AddRange([c.R, c.G, c.B, c.A]);
            }
            else
                for (int i = 1; i <= count; i++) values.Add(k[i].GetSingle());
            // One curve is added per key, defaulted or not, which keeps curves and times the same
            // length.
            curves.Add(n == count + 2 ? ReadCurve(k[count + 1]) : Curve.Linear);
        }
        return new Keyframes(times.ToArray(), values.ToArray(), curves.ToArray());
    }

    private static Curve ReadCurve(JsonElement e) => e.GetString() switch
    {
        "linear" => Curve.Linear,
        "stepped" => Curve.Stepped,
        "ease" => Curve.Ease,
        var other => throw new FormatException($"unknown curve \"{other}\""),
    };
}
