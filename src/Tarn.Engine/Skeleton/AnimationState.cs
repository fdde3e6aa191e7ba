namespace Tarn.Engine.Skeletal;

/// <summary>
/// The animation playing on the track: how long it has run and whether it loops. A state keeps one
/// entry and starts every animation in it, so an entry is read while it plays, never kept: units
/// change animation many times a second and a new entry each time would be garbage.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, bool loop) => Start(animation, loop);

    public Animation Animation { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>Seconds since the entry started, after the state's time scale.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Loops finished so far (a non-looping entry finishes once).</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Animation))]
    internal void Start(Animation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
        TrackTime = 0;
        CompletedLoops = 0;
    }

    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return MathF.Min(TrackTime, d);
            return TrackTime % d;
        }
    }
}

/// <summary>
/// Plays one animation at a time (track 0) on a skeleton. <see cref="Update"/> advances time and runs
/// the completion handlers; <see cref="Apply"/> poses the skeleton. A looping entry completes at the
/// end of every loop, a non-looping one once, when it reaches its end, and then holds its last pose.
/// An animation of no length completes once.
/// </summary>
public sealed class AnimationState
{
    private int _generation;
    private TrackEntry? _entry;

    public AnimationState(Skeleton skeleton) => Skeleton = skeleton;

    public Skeleton Skeleton { get; }
    public SkeletonData Data => Skeleton.Data;

    /// <summary>Factor on the time that advances the animation; 0 freezes it, negatives count as 0.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The entry on track 0, or null when the track is clear.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Runs each time an entry completes, with that entry.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>
    /// Starts the named animation on track 0 at once; null (and nothing changes) when the skeleton has no
    /// such animation. What the replaced animation keyed goes back to its setup values. The entry
    /// returned is the state's one entry, which the next animation started reuses.
    /// </summary>
    public TrackEntry? SetAnimation(string name, bool loop)
    {
        var animation = Data.FindAnimation(name);
        if (animation == null)
        {
            Data.ReportOnce($"no animation \"{name}\"");
            return null;
        }
        if (Current != null && Current.Animation != animation) Current.Animation.ResetKeyed(Skeleton);
        if (_entry == null) _entry = new TrackEntry(animation, loop);
        else _entry.Start(animation, loop);
        Current = _entry;
        _generation++;
        return Current;
    }

    /// <summary>Empties the track; the skeleton keeps its current pose.</summary>
    public void ClearTracks()
    {
        Current = null;
        _generation++;
    }

    /// <summary>Drops the entry and every completion handler, and restores the time scale.</summary>
    public void Reset()
    {
        ClearTracks();
        Complete = null;
        TimeScale = 1;
    }

    /// <summary>Advances the track by <paramref name="delta"/> seconds times the time scale and runs the handlers of every completion passed.</summary>
    public void Update(float delta)
    {
        var entry = Current;
        if (entry == null) return;
        float step = delta * TimeScale;
        if (!(step > 0)) return;
        entry.TrackTime += step;
        int due = DueCompletions(entry);
        int generation = _generation;
        while (entry.CompletedLoops < due)
        {
            entry.CompletedLoops++;
            Complete?.Invoke(entry);
            // A handler that starts, clears or re-initialises the track ends this entry's reports.
            if (generation != _generation) return;
        }
    }

    private static int DueCompletions(TrackEntry entry)
    {
        float d = entry.Animation.Duration;
        if (d <= 0 || !entry.Loop) return entry.TrackTime >= d || d <= 0 ? 1 : 0;
        return (int)MathF.Min(entry.TrackTime / d, int.MaxValue);
    }

    /// <summary>Poses the skeleton for the current entry (nothing when the track is clear).</summary>
    public void Apply()
    {
        var entry = Current;
        if (entry == null) return;
        entry.Animation.Apply(Skeleton, entry.AnimationTime);
    }
}
