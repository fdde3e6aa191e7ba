namespace Tarn.Game.Platform;

/// <summary>
/// A platform's services. The defaults suit a build with no platform services at all: everything
/// succeeds at once, and every rewarded video counts as watched.
/// </summary>
public class BasePlatform
{
    /// <summary>The start-up debug flag.</summary>
    public bool debug;

    /// <summary>Prepares the platform and reports whether it is ready.</summary>
    public virtual void init(Action<bool> callback) => callback(true);

    /// <summary>A rewarded video; the callback says whether the reward was earned, exactly once.</summary>
    public virtual void showVideo(Action<bool, string> callback) => callback(true, "");

    public virtual void showBanner() { }
    public virtual void hideBanner() { }
    public virtual void showInterstitial() { }

    public virtual void share(Action? shareCallback) => shareCallback?.Invoke();

    public virtual void shake() { }

    /// <summary>Whether the player let the game read the user profile.</summary>
    public virtual bool isAuth() => true;
}

/// <summary>The web build: nothing beyond the defaults.</summary>
public sealed class Web : BasePlatform
{
}
