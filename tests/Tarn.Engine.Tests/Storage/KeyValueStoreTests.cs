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
        float[] floats = { 0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        string[] strings = { "", "金币 1,2,3", "quote \" back\\slash", "line\nbreak\ttab", "\u0001" };
        for (int i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        for (int i = 0; i < strings.Length; i++) store.SetString("s" + i, strings[i]);
        store.SetInt("retyped", 5);
        store.SetString("retyped", "now text");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.SetInt("键 with \"quotes\"", 7);
        store.Flush();

        var again = KeyValueStore.OpenFile(StoreFile);
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], again.GetInt("i" + i, 42));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(again.GetFloat("f" + i, 42)));
        for (int i = 0; i < strings.Length; i++) Assert.Equal(strings[i], again.GetString("s" + i, "default"));
        Assert.Equal("now text", again.GetString("retyped"));
        Assert.Equal(-3, again.GetInt("retyped", -3));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("键 with \"quotes\""));
        // People read this file: the Chinese text is not escaped.
        Assert.Contains("金币 1,2,3", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void ChangesOfOneFrameMakeOneWrite()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        HeadlessHost.Step();
        Assert.False(File.Exists(StoreFile));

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
        store.Flush();
        store.Flush();
        HeadlessHost.Step();
        Assert.Equal(2, store.WriteCount);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void EachWriteKeepsThePreviousFileAsBackup()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        store.SetInt("gold", 1);
        store.Flush();
        store.SetInt("gold", 2);
        store.Flush();
        Assert.Equal(2, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
        Assert.Equal(1, KeyValueStore.OpenFile(StoreFile + ".bak").GetInt("gold"));
        Assert.False(File.Exists(StoreFile + ".tmp"));
    }

    public static TheoryData<string, string?> BrokenMainFiles => new()
    {
        { "garbage", "\u0000\u00ff not json at all" },
        { "cut short", "{ \"format\": \"tarn-store\", \"version\": 1, \"int\": { \"gold\": 5" },
        { "newer version", "{ \"format\": \"tarn-store\", \"version\": 99, \"int\": { \"gold\": 5 } }" },
        { "wrong type", "{ \"format\": \"tarn-store\", \"version\": 1, \"int\": { \"gold\": \"5\" } }" },
        { "empty", "" },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(BrokenMainFiles))]
    public void ABrokenMainFileFallsBackToTheBackupWithOneLogLine(string what, string? mainText)
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        store.SetInt("gold", 10);
        store.SetString("heroes", "1,2");
        store.Flush();
        File.Copy(StoreFile, StoreFile + ".bak", overwrite: true);
        if (mainText == null) File.Delete(StoreFile);
        else File.WriteAllText(StoreFile, mainText);

        ExpectLog("restored the backup");
        var restored = KeyValueStore.OpenFile(StoreFile);
        Assert.True(Logged.Count == 1, what + ": " + string.Join(" | ", Logged));
        Assert.Equal(10, restored.GetInt("gold"));
        Assert.Equal("1,2", restored.GetString("heroes"));

        // The main file is whole again, and the backup was not overwritten by the broken file.
        Assert.Equal(10, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
        Assert.Equal(10, KeyValueStore.OpenFile(StoreFile + ".bak").GetInt("gold"));
        Assert.Single(Logged);
    }

    [Fact]
    public void WithNoUsableFileTheStoreStartsEmptyAndKeepsTheUnreadableFile()
    {
        File.WriteAllText(StoreFile, "garbage");
        File.WriteAllText(StoreFile + ".bak", "more garbage");
        ExpectLog("kept as");
        var store = KeyValueStore.OpenFile(StoreFile);
        Assert.Single(Logged);
        Assert.Empty(store.Keys);
        Assert.Equal("garbage", File.ReadAllText(StoreFile + ".unreadable"));

        store.SetInt("gold", 3);
        store.Flush();
        Assert.Equal(3, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
    }

    [Fact]
    public void AFailingWriteLogsOnceKeepsTheValuesAndRetriesOnTheNextChange()
    {
        // A plain file where the folder should be makes every write fail.
        var blocked = _dir.File("blocked");
        File.WriteAllText(blocked, "");
        var path = Path.Combine(blocked, "player.json");
        var store = KeyValueStore.OpenFile(path);
        ExpectLog("cannot write");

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
        var store = KeyValueStore.InMemory();
        store.SetInt("gold", 1);
        store.Flush();
        HeadlessHost.Step();
        Assert.Null(store.FilePath);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, store.GetInt("gold"));
    }
}
