using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Platform;

/// <summary>The Android app's own half: its start-up readiness and the links it opens.</summary>
public interface INativeSide
{
    /// <summary>The native start-up has finished.</summary>
    bool isInitFinish();

    /// <summary>1 = the user agreement, 2 = the privacy policy, 3 = leave the game (a minor's play time is over).</summary>
    void callJava(int type);
}

/// <summary>
/// The native half on a desktop: ready once its start has passed (real time, so a paused or sped-up
/// game waits the same), the two texts shipped in the content shown in the message dialog, and
/// leaving as closing the window after the save is written.
/// </summary>
/// <param name="startSeconds">
/// How long its start takes. The game's own is none: it is ready at the first ask, so start-up
/// reaches the home screen in the same frame as on the other platforms and recorded runs replay as
/// they were taken.
/// </param>
public sealed class DesktopNative(float startSeconds = 0) : INativeSide
{
    public const string AgreementPath = "Texts/user_agreement";
    public const string PrivacyPath = "Texts/privacy_policy";

    private readonly float _madeAt = Time.realtimeSinceStartup;

    public bool isInitFinish() => Time.realtimeSinceStartup - _madeAt >= startSeconds;

    public void callJava(int type)
    {
        switch (type)
        {
            case 1: showText(AgreementPath); break;
            case 2: showText(PrivacyPath); break;
            case 3:
                Log.Info("callJava: leaving the game");
                Scene.Quit();
                break;
            default:
                Log.Write("callJava: no native link " + type);
                break;
        }
    }

    private static void showText(string path)
    {
        var text = Resources.Load<TextAsset>(path);
        if (text == null)
        {
            Log.Write($"callJava: no text at {path}");
            return;
        }
        RynEvent.Event(PlatformEvents.TEXT, PlatformEvents.scope, text.text.TrimEnd());
    }
}
