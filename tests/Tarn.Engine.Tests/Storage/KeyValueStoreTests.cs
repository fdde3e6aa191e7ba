/*
 * Exercises a key-value store through its JSON file: typed values are set, written by Flush, by a
 * headless frame or by a reset, and then mostly checked by opening the same path again, since the
 * first store would only show what it holds in memory. Tests that expect a frame or a reset to
 * write first assign the store to KeyValueStore.Current; the others call Flush themselves. Each
 * test gets its own temporary folder, handed to the base class, which deletes it only after the
 * engine reset, so a flush made by that reset still finds its folder.
 */
using Tarn.Engine.Storage;

namespace Tarn.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : EngineTest
{
    private readonly TempDir _dir;

    public KeyValueStoreTests() => _dir = Own(new TempDir());

    private string StoreFile => _dir.File("player.json");

    [Fact]
    public void ValuesOfEveryTypeSurviveAReopen()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        int[] ints = { 0, -1, int.MinValue, int.MaxValue };
        // JSON has no literal for NaN or the infinities, so these values need a form of their own
        // in the file to survive the round trip.
        float[] floats = { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        string[] strings = { "", "金币 1,2,3", "quote \" back\\slash", "line\nbreak\ttab", "\u0001" };
        for (int i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        for (int i = 0; i < strings.Length; i++) store.SetString("s" + i, strings[i]);
        // A key holds one value of one type: the later SetString replaces the int, so the reopened
        // store gives the text, and GetInt falls back to its default.
        store.SetInt("retyped", 5);
        store.SetString("retyped", "now text");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.SetInt("键 with \"quotes\"", 7);
        store.Flush();

        var again = KeyValueStore.OpenFile(StoreFile);
        // The default 42 equals none of the stored values, so a lost key fails the comparison,
        // where a default of 0 would hide the loss of the first entry.
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], again.GetInt("i" + i, 42));
        // Compared by bits because -0f equals 0f as a number; only the bits show a lost sign.
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i, 42)));
        for (int i = 0; i < strings.Length; i++) Assert.Equal(strings[i], again.GetString("s" + i, "default"));
        Assert.Equal("now text", again.GetString("retyped"));
        // The capture takes the line about the type mismatch for an exact check here and keeps it
        // from the base class's log watch.
        using (var log = new LogCapture())
        {
            Assert.Equal(-3, again.GetInt("retyped", -3));
            Assert.Equal("KeyValueStore: \"retyped\" holds the text \"now text\", not an int; read as the default -3.", Assert.Single(log.Lines));
        }
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("键 with \"quotes\""));
        // People read this file: the Chinese text is not escaped.
        Assert.Contains("金币 1,2,3", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void NumbersKeepTheirPrecisionAndFloatsStayShort()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        // 1,772,712,000,123 needs 41 bits, more than the 24 a float keeps, so it comes back exact
        // only if it is stored as a double.
        double[] doubles = { 1_772_712_000_123d, 0.1, double.Epsilon, double.MaxValue, -1e-300, double.NaN, double.NegativeInfinity };
        for (int i = 0; i < doubles.Length; i++) store.SetDouble("d" + i, doubles[i]);
        store.SetFloat("volume", 0.1f);
        store.Flush();

        var again = KeyValueStore.OpenFile(StoreFile);
        for (int i = 0; i < doubles.Length; i++)
            Assert.Equal(BitConverter.DoubleToInt64Bits(doubles[i]), BitConverter.DoubleToInt64Bits(again.GetDouble("d" + i, 42)));
        // A float is written in its own shortest form and reads back as that float either way.
        Assert.Contains("\"volume\": 0.1\n", File.ReadAllText(StoreFile));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        // Widening the float gives about 0.10000000149, not the double 0.1, so this store must
        // still treat the value as the float it was given.
        Assert.Equal((double)0.1f, store.GetDouble("volume"));
        Assert.Equal((float)1_772_712_000_123d, again.GetFloat("d0"));
    }

    [Fact]
    public void AFloatOfAnOlderFileReadsAsItIsWritten()
    {
        // Floats of this size lie 131,072 apart and none is exactly 1,772,712,000,000. GetDouble
        // must therefore use the digits as written and not pass them through a float first.
        File.WriteAllText(StoreFile, "{ \"format\": \"tarn-store\", \"version\": 1, \"float\": { \"power_ts\": 1.772712E+12 } }");
        var store = KeyValueStore.OpenFile(StoreFile);
        Assert.Equal(1_772_712_000_000d, store.GetDouble("power_ts"));
        Assert.Equal(1.772712E+12f, store.GetFloat("power_ts"));
    }

    [Fact]
    public void ChangesOfOneFrameMakeOneWrite()
    {
        // A frame writes the store in Current, so the store has to be installed there before the
        // steps below can save it.
        var store = KeyValueStore.Current = KeyValueStore.OpenFile(StoreFile);
        HeadlessHost.Step();
        Assert.False(File.Exists(StoreFile));

        // The 101 sets only touch memory; the next step writes them together, so WriteCount goes
        // from 0 to 1 and the file holds the last gold, 99.
        for (int i = 0; i < 100; i++) store.SetInt("gold", i);
        store.SetString("name", "a");
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(0, store.WriteCount);
        HeadlessHost.Step();
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(99, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));

        HeadlessHost.Step(3);
        store.SetInt("gold", 99); // the same value is no change
        store.Flush();
        Assert.Equal(1, store.WriteCount);

        store.SetInt("gold", 100);
        // The first Flush writes 100 and brings the count to 2; the second Flush and the frame
        // find nothing pending and add no write.
        store.Flush();
        store.Flush();
        HeadlessHost.Step();
        Assert.Equal(2, store.WriteCount);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void AResetWritesPendingChangesAndTheNextFramesStillWrite()
    {
        var store = KeyValueStore.Current = KeyValueStore.OpenFile(StoreFile);
        store.SetInt("gold", 1);
        // No frame runs between the change and the reset, so the reset itself has to flush the
        // current store before it replaces it.
        Scene.Reset();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));

        // A reset hands the in-memory store back; a host that goes on sets its store again, and the
        // frames write it as before.
        KeyValueStore.Current = store;
        store.SetInt("gold", 3);
        HeadlessHost.Step();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));

        // A test's reset of the store writes what the store in use still holds.
        store.SetInt("gold", 4);
        KeyValueStore.Reset();
        Assert.Equal(4, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsBackup()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        // The first flush has no earlier file to keep. The second turns the file with gold 1 into
        // the backup and leaves gold 2 in the main file.
        store.SetInt("gold", 1);
        store.Flush();
        store.SetInt("gold", 2);
        store.Flush();
        Assert.Equal(2, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
        Assert.Equal(1, KeyValueStore.OpenFile(StoreFile + ".bak").GetInt("gold"));
        Assert.False(File.Exists(StoreFile + ".tmp"));
    }

    [Fact]
    public void AFailingWriteLogsOnceKeepsTheValuesAndRetriesOnTheNextChange()
    {
        // A plain file where the folder should be makes every write fail.
        var blocked = _dir.File("blocked");
        File.WriteAllText(blocked, "");
        var path = Path.Combine(blocked, "player.json");
        var store = KeyValueStore.Current = KeyValueStore.OpenFile(path);
        // Without this declaration the base class would fail the test for the logged fault; with
        // it, the test also fails if the line never comes.
        ExpectLog("cannot write");

        // Two frames and a Flush meet the same fault, yet one line is logged, and both values stay
        // in memory as unsaved changes.
        store.SetInt("gold", 1);
        HeadlessHost.Step();
        store.SetString("name", "x");
        HeadlessHost.Step();
        store.Flush();
        Assert.Single(Logged);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("gold"));

        File.Delete(blocked);
        HeadlessHost.Step(); // no change, no retry
        Assert.False(File.Exists(path));
        // This change sets off the retry. It writes the whole store, so the name that failed to
        // save earlier reaches the file along with gold 2.
        store.SetInt("gold", 2);
        HeadlessHost.Step();
        Assert.False(store.HasUnsavedChanges);
        var reopened = KeyValueStore.OpenFile(path);
        Assert.Equal(2, reopened.GetInt("gold"));
        Assert.Equal("x", reopened.GetString("name"));
        Assert.Single(Logged);
    }

    [Fact]
    public void InMemoryStoreWritesNothing()
    {
        // With no path there is nothing to save to, so after the flush no change counts as
        // unsaved, while the value stays readable.
        var store = KeyValueStore.InMemory();
        store.SetInt("gold", 1);
        store.Flush();
        HeadlessHost.Step();
        Assert.Null(store.FilePath);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("gold"));
    }
}
