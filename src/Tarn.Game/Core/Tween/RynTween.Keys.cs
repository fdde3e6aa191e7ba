/*
 * Names the options by which a caller describes a tween; the engine writes current values back
 * under the same keys. TweenTrack forms each start key by adding "0" to the property's key, so
 * pairs such as "x" and "x0" must keep that form.
 */
namespace Tarn.Game.Core;

public static partial class RynTween
{
    public const string KEY_Time = "time";
    public const string KEY_Delay = "delay";
    /// <summary>
    /// Runs after the delay instead of an animation: the tween is killed first, and no duration or
    /// property is read.
    /// </summary>
    public const string KEY_DelayCall = "delayCall";
    public const string KEY_Ease = "ease";
    /// <summary>
    /// Counts total passes: 3 plays three times, 0 repeats without end, and a missing key plays
    /// once.
    /// </summary>
    public const string KEY_Repeat = "repeat";
    public const string KEY_Yoyo = "yoyo";
    public const string KEY_RepeatType = "repeatType";
    public const string KEY_X = "x";
    public const string KEY_X0 = "x0";
    public const string KEY_Y = "y";
    public const string KEY_Y0 = "y0";
    public const string KEY_Vector = "vector";
    public const string KEY_Vector0 = "vector0";
    public const string KEY_Width = "width";
    public const string KEY_Width0 = "width0";
    public const string KEY_Height = "height";
    public const string KEY_Height0 = "height0";
    public const string KEY_Position = "position";
    public const string KEY_Position0 = "position0";
    public const string KEY_LocalPosition = "localPosition";
    public const string KEY_LocalPosition0 = "localPosition0";
    public const string KEY_Scale = "scale";
    public const string KEY_Scale0 = "scale0";
    public const string KEY_Rotation = "rotation";
    public const string KEY_Rotation0 = "rotation0";
    public const string KEY_Color = "color";
    public const string KEY_Color0 = "color0";
    public const string KEY_Alpha = "alpha";
    /// <summary>
    /// Ignored when "color0" is given, since that value already carries the start's alpha.
    /// </summary>
    public const string KEY_Alpha0 = "alpha0";
    public const string KEY_Number = "number";
    public const string KEY_Number0 = "number0";
    public const string KEY_NumberCallback = "numberCallback";
    /// <summary>
    /// Not called on a frame that ends a pass, nor while paused.
    /// </summary>
    public const string KEY_OnUpdate = "onUpdate";
    public const string KEY_OnComplete = "onComplete";

    /// <summary>Written by the engine: a copy of the duration, restored into "time" at every new pass.</summary>
    internal const string KEY_Time0 = "time0";

    /// <summary>Written by a queue: advances it once this tween has ended (after "onComplete").</summary>
    internal const string KEY_QueueCallback = "queueCallback";
}
