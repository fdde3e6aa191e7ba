/*
 * Gathers lifecycle hooks from several nodes into one static list, so a test can assert their
 * order across the whole scene.
 */
namespace Tarn.Engine.Tests;

/// <summary>A component that writes each hook it receives, as "name.Hook", into a shared list.</summary>
public class Recorder : Component
{
    public static readonly List<string> Calls = new();
    public string Label = "";

    public Action? OnDestroyed;

    private void Note(string hook) => Calls.Add($"{(Label.Length > 0 ? Label : Node.Name)}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");

    /// <summary>
    /// The entry is written before the callback runs, so whatever the callback records comes after
    /// it.
    /// </summary>
    protected internal override void OnDestroy()
    {
        Note("OnDestroy");
        OnDestroyed?.Invoke();
    }
}
