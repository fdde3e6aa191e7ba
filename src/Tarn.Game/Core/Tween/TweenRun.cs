using System.Collections;
using System.Numerics;
using Tarn.Engine;
using static Tarn.Game.Core.RynTween;

namespace Tarn.Game.Core;

/// <summary>
/// One tween on one node: its routine (delay, set-up, then one step a frame) and its tracks. It ends
/// when its last pass is over, or at once when killed or replaced.
/// </summary>
internal sealed class TweenRun(Node node, Dictionary<string, object?> dic, bool autoClear)
{
    public Routine? routine;
    public bool killed;

    private readonly List<TweenTrack> _tracks = new();
    private TweenTrack? _x, _y;
    private Action<float>? _numberCallback;

    public IEnumerator Body()
    {
        if (dic.TryGetValue(KEY_Delay, out var delayValue))
        {
            // Counted in scaled time even while paused: pausing holds a tween's progress, not its delay.
            float delay = toFloat(delayValue);
            dic[KEY_Delay] = delay;
            for (float waited = 0; waited < delay;)
            {
                waited += Time.deltaTime;
                yield return null;
            }
        }

        string ease = dic.GetValueOrDefault(KEY_Ease) as string ?? Ease.Linear;
        bool repeat = dic.TryGetValue(KEY_Repeat, out var repeatValue);
        int passesWanted = repeat ? ToInt(repeatValue) : 1;
        bool yoyo = repeat && (dic.GetValueOrDefault(KEY_Yoyo) is true
                               || (dic.TryGetValue(KEY_RepeatType, out var type) && ToInt(type) == (int)RepeatType.YOYO));

        if (dic.TryGetValue(KEY_DelayCall, out var delayCall))
        {
            var queued = Callback(KEY_QueueCallback);
            kill(node, autoClear);
            Call(delayCall as Action, KEY_DelayCall);
            Call(queued, KEY_QueueCallback);
            yield break;
        }

        if (NodeGone()) yield break;

        // A tween without a usable duration stays registered and does nothing until killed or replaced.
        if (!dic.TryGetValue(KEY_Time, out var timeValue))
        {
            Log.Write("没有设置缓动的时间参数time");
            yield break;
        }
        if (timeValue is int and 0)
        {
            Log.Write("缓动时间不能为0");
            yield break;
        }
        float duration = toFloat(timeValue);
        dic[KEY_Time] = duration;
        dic[KEY_Time0] = duration;
        if (!SetUp(duration)) yield break;
        yield return null;

        float rt = 0;
        int passes = 0;
        while (!killed)
        {
            if (NodeGone()) yield break;
            if (!isPlaying(node))
            {
                yield return null;
                continue;
            }
            rt += Time.deltaTime;
            // A float duration of 0 ends the pass on its first frame; the curve is not asked about t = ∞.
            float k = duration > 0 ? Ease.EaseFun(rt / duration, ease) : 1f;
            foreach (var t in _tracks)
            {
                if (!t.animated) continue;
                t.Step(k);
                if (t.prop != TweenProp.Rotation) dic[t.startKey] = t.Boxed(t.current);
                if (t != _x && t != _y) t.Apply(node, t.current, _numberCallback);
            }
            ApplyAnchoredPosition();

            if (rt >= duration)
            {
                passes++;
                bool finished = !repeat || (passesWanted != 0 && passes >= passesWanted);
                if (!finished) rt = 0;
                EndPass(goesOn: !finished, yoyo);
                if (finished)
                {
                    var onComplete = Callback(KEY_OnComplete);
                    var queued = Callback(KEY_QueueCallback);
                    kill(node, autoClear);
                    Call(onComplete, KEY_OnComplete);
                    Call(queued, KEY_QueueCallback);
                    yield break;
                }
                dic[KEY_Time] = dic.GetValueOrDefault(KEY_Time0, duration);
            }
            else
            {
                Call(Callback(KEY_OnUpdate), KEY_OnUpdate);
            }
            yield return null;
        }
    }

    /// <summary>
    /// A destroyed node ends its tween silently: nothing is animated or called back any more (an
    /// "onComplete" would recycle or touch a dead node), and the node is unregistered.
    /// </summary>
    private bool NodeGone()
    {
        if (node.IsAlive()) return false;
        kill(node, false);
        return true;
    }

    private Action? Callback(string key) => dic.GetValueOrDefault(key) as Action;

    // A faulty callback does not end the tween's routine early: a queue waiting on this tween's end still moves on.
    private void Call(Action? callback, string key)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Scene.OnError(e, $"the \"{key}\" callback of a tween on {node}");
        }
    }

    private static int ToInt(object? v) => v switch
    {
        int i => i,
        RepeatType r => (int)r,
        _ => (int)toFloat(v),
    };

    /// <summary>Fixes every given property's start and target, in the documented order; false on a caller error.</summary>
    private bool SetUp(float duration)
    {
        if (dic.ContainsKey(KEY_Number))
        {
            _numberCallback = dic.GetValueOrDefault(KEY_NumberCallback) as Action<float>;
            var t = Track(TweenProp.Number, KEY_Number, duration, Vector4.Zero);
            _numberCallback?.Invoke(t.current.X);
        }
        if (dic.TryGetValue(KEY_Vector, out var vector) && !ExpandVector(vector)) return false;
        if (dic.ContainsKey(KEY_X)) _x = Track(TweenProp.X, KEY_X, duration);
        if (dic.ContainsKey(KEY_Y)) _y = Track(TweenProp.Y, KEY_Y, duration);
        if (dic.ContainsKey(KEY_Width)) Track(TweenProp.Width, KEY_Width, duration);
        if (dic.ContainsKey(KEY_Height)) Track(TweenProp.Height, KEY_Height, duration);
        if (dic.ContainsKey(KEY_Position)) Track(TweenProp.Position, KEY_Position, duration);
        if (dic.ContainsKey(KEY_LocalPosition)) Track(TweenProp.LocalPosition, KEY_LocalPosition, duration);
        if (dic.ContainsKey(KEY_Scale)) Track(TweenProp.Scale, KEY_Scale, duration);
        if (dic.ContainsKey(KEY_Rotation)) Track(TweenProp.Rotation, KEY_Rotation, duration);
        if ((dic.ContainsKey(KEY_Alpha) || dic.ContainsKey(KEY_Color)) && TweenTrack.ColourTarget(node) != null) ColourTrack(duration);
        return true;
    }

    /// <summary>"vector" (and "vector0") stand for "x"/"y" (and "x0"/"y0"), which must not be given as well.</summary>
    private bool ExpandVector(object? vector)
    {
        bool hasStart = dic.TryGetValue(KEY_Vector0, out var vector0);
        if (dic.ContainsKey(KEY_X) || dic.ContainsKey(KEY_Y) || (hasStart && (dic.ContainsKey(KEY_X0) || dic.ContainsKey(KEY_Y0))))
        {
            Log.Write("RynTween: \"vector\" given together with \"x\"/\"y\"; the tween does nothing.");
            return false;
        }
        var v = AsVector2(vector);
        dic[KEY_X] = v.X;
        dic[KEY_Y] = v.Y;
        if (hasStart)
        {
            var s = AsVector2(vector0);
            dic[KEY_X0] = s.X;
            dic[KEY_Y0] = s.Y;
        }
        return true;
    }

    private static Vector2 AsVector2(object? v) => v switch
    {
        Vector2 v2 => v2,
        Vector3 v3 => new Vector2(v3.X, v3.Y),
        _ => Vector2.Zero,
    };

    private TweenTrack Track(TweenProp prop, string key, float duration, Vector4? defaultStart = null)
    {
        var t = new TweenTrack(prop, key);
        var start = dic.TryGetValue(t.startKey, out var s) ? t.Unbox(s) : defaultStart ?? TweenTrack.Read(node, prop);
        Begin(t, start, t.Unbox(dic[key]), duration);
        return t;
    }

    /// <summary>Colour and alpha make one colour track: "alpha" sets the target's alpha, "alpha0" the start's.</summary>
    private void ColourTrack(float duration)
    {
        var t = new TweenTrack(TweenProp.Color, KEY_Color);
        Vector4 start;
        if (dic.TryGetValue(KEY_Color0, out var c0)) start = t.Unbox(c0);
        else
        {
            start = TweenTrack.Read(node, TweenProp.Color);
            if (dic.TryGetValue(KEY_Alpha0, out var a0)) start.W = toFloat(a0);
        }
        var target = dic.TryGetValue(KEY_Color, out var c) ? t.Unbox(c) : TweenTrack.Read(node, TweenProp.Color);
        if (dic.TryGetValue(KEY_Alpha, out var a))
        {
            target.W = toFloat(a);
            dic[KEY_Color] = t.Boxed(target);
        }
        Begin(t, start, target, duration);
    }

    private void Begin(TweenTrack t, Vector4 start, Vector4 target, float duration)
    {
        t.Begin(start, target, duration);
        dic[t.startKey] = t.Boxed(start);
        dic[t.passKey] = t.Boxed(start);
        _tracks.Add(t);
    }

    /// <summary>x and y share the anchored position; an axis that is not animated keeps its value.</summary>
    private void ApplyAnchoredPosition()
    {
        bool x = _x is { animated: true }, y = _y is { animated: true };
        if (!x && !y) return;
        var p = node.AnchoredPosition;
        if (x) p.X = _x!.current.X;
        if (y) p.Y = _y!.current.X;
        node.AnchoredPosition = p;
    }

    /// <summary>Lands every property on its target; a pass that goes on then runs back (yoyo) or starts over.</summary>
    private void EndPass(bool goesOn, bool yoyo)
    {
        foreach (var t in _tracks)
        {
            if (!t.SetAtEnd) continue;
            t.current = t.target;
            if (goesOn)
            {
                if (yoyo) (t.target, t.passStart) = (t.passStart, t.target);
                else t.current = t.passStart;
            }
            dic[t.key] = t.Boxed(t.target);
            dic[t.passKey] = t.Boxed(t.passStart);
            dic[t.startKey] = t.Boxed(t.prop == TweenProp.Rotation ? t.passStart : t.current);
            if (t != _x && t != _y) t.Apply(node, t.current, _numberCallback);
        }
        ApplyAnchoredPosition();
    }
}
