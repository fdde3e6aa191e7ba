using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The game's button: it shrinks while held, plays the press sound, and besides the standard click
/// offers handlers for down, up, click and a long press. The long press is timed in unscaled time,
/// so it behaves the same at double speed and on a paused screen; once it has fired, the release
/// is no click at all, neither <see cref="clickHandler"/> nor the standard click.
/// </summary>
public class Button1 : Button
{
    public const float LongPressTime = 0.2f;
    public const float PressedScale = 0.95f;
    public const string PressSound = "7";

    public Action? downHandler;
    public Action? upHandler;
    public Action? clickHandler;
    public Action<Vector2>? longPressHandler;

    public float scaleX = 1;
    public float scaleY = 1;

    /// <summary>Whether the current (or last) press turned into a long press.</summary>
    public bool isLong;

    /// <summary>The pointer position of the current press.</summary>
    public Vector2 pos;

    private bool _pressed;
    private bool _timing;
    private float _heldFor;
    private int _pressFrame;

    /// <summary>Sets the resting scale.</summary>
    public void scale(float x, float y)
    {
        scaleX = x;
        scaleY = y;
        Node.LocalScale = _pressed ? new Vector2(PressedScale * x, PressedScale * y) : new Vector2(x, y);
    }

    /// <summary>Drops all four handlers and any long press still being timed.</summary>
    public void clear()
    {
        downHandler = upHandler = clickHandler = null;
        longPressHandler = null;
        _timing = false;
    }

    /// <summary>The press sound.</summary>
    protected virtual void xxx() => SoundCtrl.ins.playSFX(PressSound);

    public override void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        base.OnPointerDown(e);
        _pressed = true;
        isLong = false;
        Node.LocalScale = new Vector2(PressedScale * scaleX, PressedScale * scaleY);
        downHandler?.Invoke();
        if (longPressHandler != null)
        {
            pos = e.position;
            _timing = true;
            _heldFor = 0;
            _pressFrame = Time.frameCount;
        }
        xxx();
    }

    protected override void Update()
    {
        if (!_timing) return;
        // The frame of the press brought its own time with it, time that passed before the press.
        if (Time.frameCount != _pressFrame) _heldFor += Time.unscaledDeltaTime;
        if (_heldFor < LongPressTime) return;
        _timing = false;
        if (longPressHandler == null) return;
        isLong = true;
        longPressHandler(pos);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (!_pressed) return;
        _pressed = false;
        _timing = false;
        Node.LocalScale = new Vector2(scaleX, scaleY);
        upHandler?.Invoke();
        if (!isLong) clickHandler?.Invoke();
    }

    public override void OnPointerClick(PointerEventData e)
    {
        if (!isLong) base.OnPointerClick(e);
    }

    // A button hidden mid-press (its screen closed) comes back at rest, with no long press pending.
    protected override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
        _timing = false;
        Node.LocalScale = new Vector2(scaleX, scaleY);
    }
}
