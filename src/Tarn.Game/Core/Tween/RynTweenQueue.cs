using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>Plays tweens one after another; each entry's end (after its own "onComplete") starts the next.</summary>
public sealed class RynTweenQueue
{
    public readonly List<Dictionary<Node, Dictionary<string, object?>>> list = new();
    public Node? curTweeningObj;
    public int index;
    public bool isKilled;
    public Action? onCompleteCallback;

    public RynTweenQueue add(Node obj, Dictionary<string, object?> dic)
    {
        dic[RynTween.KEY_QueueCallback] = (Action)next;
        list.Add(new Dictionary<Node, Dictionary<string, object?>> { [obj] = dic });
        return this;
    }

    public RynTweenQueue onComplete(Action callback)
    {
        onCompleteCallback = callback;
        return this;
    }

    public RynTweenQueue to()
    {
        index = 0;
        doTween();
        return this;
    }

    public void doTween()
    {
        if (isKilled) return;
        if (index >= list.Count)
        {
            onCompleteCallback?.Invoke();
            kill();
            return;
        }
        var (node, dic) = list[index].First();
        curTweeningObj = node;
        RynTween.to(node, dic, true);
    }

    public void next()
    {
        if (isKilled) return;
        index++;
        doTween();
    }

    /// <summary>Ends the queue for good: no further entries and no completion callback.</summary>
    public void kill()
    {
        if (isKilled) return;
        onCompleteCallback = null;
        isKilled = true;
        // Only the tween this queue started: once it has ended, the node may carry someone else's.
        if (curTweeningObj != null && RynTween.paramsDic.TryGetValue(curTweeningObj, out var running)
            && list.Exists(e => e.TryGetValue(curTweeningObj, out var d) && d == running))
            RynTween.kill(curTweeningObj, true);
        foreach (var entry in list)
            foreach (var dic in entry.Values) dic.Clear();
        list.Clear();
    }

    public void pause()
    {
        if (curTweeningObj != null) RynTween.pause(curTweeningObj);
    }

    public void resume()
    {
        if (curTweeningObj != null) RynTween.resume(curTweeningObj);
    }

    public bool isPlaying() => !isKilled && curTweeningObj != null && RynTween.isPlaying(curTweeningObj);
}
