/*
 * Checks that ResetEngine saves pending key-value data and then drops what a test installed in the
 * engine's static services. Each test changes that shared state, resets, and looks at the services
 * afterwards.
 */
using Tarn.Engine.Audio;
using Tarn.Engine.UI;
using Tarn.Engine.Storage;
using Tarn.Engine.Templates;

namespace Tarn.Engine.Tests;

/// <summary>A reset puts every engine service back as it was when the process started, and loses no save.</summary>
public sealed class ResetTests : EngineTest
{
    private sealed class Probe : Component;

    private sealed record Note(string Text);

    [Fact]
    public void A_reset_writes_what_the_store_still_holds_before_letting_it_go()
    {
        var file = Own(new TempDir()).File("player.json");
        KeyValueStore.Current = KeyValueStore.OpenFile(file);
        KeyValueStore.Current.SetInt("gold", 7);

        ResetEngine();

        Assert.Null(KeyValueStore.Current.FilePath);
        // Nothing here saved the value explicitly, so reading 7 from a freshly opened store shows
        // that the reset itself wrote it to the file.
        Assert.Equal(7, KeyValueStore.OpenFile(file).GetInt("gold"));
    }

    [Fact]
    public void A_reset_forgets_what_a_test_registered_or_installed()
    {
        ComponentRegistry.Register<Probe>();
        Resources.RegisterLoader(p => new Note(p));
        var device = new SilentAudioDevice();
        Engine.Audio.Audio.Device = device;

        ResetEngine();

        Assert.Null(ComponentRegistry.Find(nameof(Probe)));
        // Built-in components must stay registered, so clearing the whole registry would be wrong.
        Assert.NotNull(ComponentRegistry.Find(nameof(Image)));
        Assert.Null(Resources.Load<Note>("anything"));
        Assert.NotSame(device, Engine.Audio.Audio.Device);
    }
}
