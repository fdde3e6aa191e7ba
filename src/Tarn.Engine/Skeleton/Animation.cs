namespace Tarn.Engine.Skeletal;

/// <summary>How a key moves on to the next key.</summary>
public enum Curve
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Slow at both ends (smoothstep).</summary>
    Ease,
}

/// <summary>A named, timed set of keyed changes to bones and slots.</summary>
public sealed class Animation(string name, float duration, Timeline[] timelines)
{
    public string Name { get; } = name;

    /// <summary>Seconds; one loop of a looping animation.</summary>
    public float Duration { get; } = duration;

    public Timeline[] Timelines { get; } = timelines;

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var t in Timelines) t.Apply(skeleton, time);
    }

    /// <summary>Puts back the setup values of everything this animation keys, so its pose does not outlive it.</summary>
    public void ResetKeyed(Skeleton skeleton)
    {
        foreach (var t in Timelines) t.Reset(skeleton);
    }
}

/// <summary>
/// Key times in ascending order with a fixed number of values per key and each key's curve towards
/// the next. Before the first key the first key's values hold, after the last key the last's.
/// </summary>
public sealed class Keyframes
{
    public Keyframes(float[] times, float[] values, Curve[] curves)
    {
        if (times.Length == 0) throw new FormatException("A timeline needs at least one key.");
        if (curves.Length != times.Length || values.Length % times.Length != 0) throw new FormatException("Key arrays do not match.");
        for (int i = 1; i < times.Length; i++)
            if (!(times[i] > times[i - 1])) throw new FormatException("Key times must rise strictly.");
        Times = times;
        Values = values;
        Curves = curves;
        Stride = values.Length / times.Length;
    }

    public float[] Times { get; }
    public float[] Values { get; }
    public Curve[] Curves { get; }
    public int Stride { get; }
    public float LastTime => Times[^1];

    /// <summary>The key at or before <paramref name="time"/> (0 before the first) and how far towards the next one the time lies, after the curve.</summary>
    public int Locate(float time, out float alpha)
    {
        alpha = 0;
        var times = Times;
        if (time <= times[0]) return 0;
        if (time >= times[^1]) return times.Length - 1;
        int lo = 0, hi = times.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        float a = (time - times[lo]) / (times[lo + 1] - times[lo]);
        alpha = Curves[lo] switch
        {
            Curve.Stepped => 0,
            Curve.Ease => a * a * (3 - 2 * a),
            _ => a,
        };
        return lo;
    }

    /// <summary>Component <paramref name="c"/> of the value between key <paramref name="key"/> and the next.</summary>
    public float Value(int key, float alpha, int c)
    {
        float v = Values[key * Stride + c];
        if (alpha == 0 || key + 1 >= Times.Length) return v;
        return v + (Values[(key + 1) * Stride + c] - v) * alpha;
    }
}

/// <summary>One keyed property of one bone or slot.</summary>
public abstract class Timeline
{
    public abstract void Apply(Skeleton skeleton, float time);
    public abstract void Reset(Skeleton skeleton);
}

public enum BoneProperty { Rotate, Translate, Scale }

/// <summary>
/// Keys on a bone. Rotation keys are degrees added to the setup rotation (not wrapped, so a key of 720
/// spins twice); translation keys are offsets added to the setup position; scale keys multiply the
/// setup scale.
/// </summary>
public sealed class BoneTimeline(int bone, BoneProperty property, Keyframes keys) : Timeline
{
    public int Bone { get; } = bone;
    public BoneProperty Property { get; } = property;
    public Keyframes Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        var b = skeleton.Bones[Bone];
        var d = b.Data;
        int k = Keys.Locate(time, out float a);
        switch (Property)
        {
            case BoneProperty.Rotate:
                b.Rotation = d.Rotation + Keys.Value(k, a, 0);
                break;
            case BoneProperty.Translate:
                b.X = d.X + Keys.Value(k, a, 0);
                b.Y = d.Y + Keys.Value(k, a, 1);
                break;
            default:
                b.ScaleX = d.ScaleX * Keys.Value(k, a, 0);
                b.ScaleY = d.ScaleY * Keys.Value(k, a, 1);
                break;
        }
    }

    public override void Reset(Skeleton skeleton)
    {
        var b = skeleton.Bones[Bone];
        var d = b.Data;
        switch (Property)
        {
            case BoneProperty.Rotate: b.Rotation = d.Rotation; break;
            case BoneProperty.Translate: b.X = d.X; b.Y = d.Y; break;
            default: b.ScaleX = d.ScaleX; b.ScaleY = d.ScaleY; break;
        }
    }
}

/// <summary>Keys on a slot's colour (red, green, blue, alpha), replacing the setup colour.</summary>
public sealed class SlotColorTimeline(int slot, Keyframes keys) : Timeline
{
    public int Slot { get; } = slot;
    public Keyframes Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        int k = Keys.Locate(time, out float a);
        skeleton.Slots[Slot].Color = new Color(Keys.Value(k, a, 0), Keys.Value(k, a, 1), Keys.Value(k, a, 2), Keys.Value(k, a, 3));
    }

    public override void Reset(Skeleton skeleton) => skeleton.Slots[Slot].Color = skeleton.Data.Slots[Slot].Color;
}

/// <summary>Keys that switch a slot's attachment by name (null hides the slot); always stepped.</summary>
public sealed class SlotAttachmentTimeline : Timeline
{
    private readonly Keyframes _keys;

    public SlotAttachmentTimeline(int slot, float[] times, string?[] names)
    {
        if (names.Length != times.Length) throw new FormatException("Key arrays do not match.");
        Slot = slot;
        Names = names;
        _keys = new Keyframes(times, new float[times.Length], new Curve[times.Length]);
    }

    public int Slot { get; }
    public string?[] Names { get; }
    public float[] Times => _keys.Times;

    public override void Apply(Skeleton skeleton, float time) =>
        skeleton.Slots[Slot].SetAttachment(Names[_keys.Locate(time, out _)]);

    public override void Reset(Skeleton skeleton) => skeleton.Slots[Slot].SetAttachment(skeleton.Data.Slots[Slot].Attachment);
}
