using System.Collections;
using System.Numerics;
using System.Text;
using Tarn.Engine;
using Tarn.Engine.Net;
using Tarn.Engine.Templates;

namespace Tarn.Game.Core;

public enum RequestType
{
    GET = 0,
    POST = 1,
}

/// <summary>
/// The one place that loads packaged resources by path and talks HTTP. Requests and image downloads
/// run as routines on this component, so their callbacks arrive on the main thread, always in a
/// later frame than the call.
/// </summary>
public sealed class LoaderManager : Component
{
    public const string JsonContentType = "application/json";

    public static LoaderManager? instance { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Loads the animation template and hands it (or null) to <paramref name="callback"/> before returning.</summary>
    public void loadAnimation(string animationPath, Action<Template?> callback) => callback(loadRes<Template>(animationPath));

    /// <summary>A packaged resource by path (no extension), or null when there is none.</summary>
    public T? loadRes<T>(string path) where T : class => Resources.Load<T>(path);

    public static T? loadLocalRes<T>(string path) where T : class => instance?.loadRes<T>(path);

    /// <summary>
    /// Starts an HTTP exchange. <paramref name="callback"/> gets the body text, or "" on any failure
    /// (no connection, an error status, a broken body), exactly once.
    /// </summary>
    public Routine request(string url, Action<string> callback, RequestType requestType = RequestType.GET, string? data = null, HttpLimits? limits = null) =>
        StartCoroutine(RequestRoutine(url, callback, requestType, data, limits));

    private static IEnumerator RequestRoutine(string url, Action<string> callback, RequestType requestType, string? data, HttpLimits? limits)
    {
        var exchange = requestType == RequestType.POST
            ? Http.Send(HttpMethod.Post, url, Encoding.UTF8.GetBytes(data ?? ""), JsonContentType, limits)
            : Http.Get(url, limits);
        yield return exchange;
        callback(exchange.Succeeded ? exchange.Text : "");
    }

    /// <summary>
    /// Downloads a picture as a sprite centred on its pivot. A failed connection never calls back;
    /// an answer that is no picture, or one past <paramref name="limits"/> or wider or taller than
    /// <paramref name="maxSide"/>, calls back with null.
    /// </summary>
    public Routine loadServiceSprite(string url, Action<Sprite?> callback, HttpLimits? limits = null, int maxSide = Texture.MaxSide) =>
        StartCoroutine(SpriteRoutine(url, callback, limits, maxSide));

    private static IEnumerator SpriteRoutine(string url, Action<Sprite?> callback, HttpLimits? limits, int maxSide)
    {
        var exchange = Http.Get(url, limits);
        yield return exchange;
        if (exchange.ConnectionFailed) yield break;
        var texture = exchange.Succeeded ? Texture.FromEncoded(url, exchange.Body, maxSide) : null;
        callback(texture == null ? null : new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)));
    }

    public static void Reset() => instance = null;
}
