/*
 * Covers what KeyValueStore.OpenFile does when the files on disk are not a good store. Content
 * that reads but does not load is moved to an .unreadable name and the backup is used, or the
 * store starts empty if the backup is bad too. A file that cannot be read at all makes OpenFile
 * throw and leaves the folder as it was. A value of an unexpected type still loads, and the file
 * is kept under an .original name before a write drops that value. Each test prepares the files,
 * then opens the store under a LogCapture, because the number of log lines is part of the
 * behaviour.
 */
using System.Text;
using Tarn.Engine.Storage;

namespace Tarn.Engine.Tests.Storage;

/// <summary>Opening a store whose files are damaged, cannot be read, or hold values of unexpected types.</summary>
public sealed class StoreRecoveryTests : EngineTest
{
    /// <summary>
    /// Opens the JSON object without closing it: the text added to it supplies the sections and the
    /// last brace, or leaves the brace out to make a file that is cut short.
    /// </summary>
    private const string Head = "{ \"format\": \"tarn-store\", \"version\": 1, ";

    private readonly TempDir _dir;

    public StoreRecoveryTests() => _dir = Own(new TempDir());

    private string StoreFile => _dir.File("player.json");

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Works on bytes because encoding a string as UTF-8 always gives valid UTF-8, so the invalid
    /// sequences have to be spliced in between encoded pieces.
    /// </summary>
    private static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    private void WriteGoodStoreWithBackup()
    {
        var store = KeyValueStore.OpenFile(StoreFile);
        store.SetInt("gold", 10);
        store.SetString("heroes", "1,2");
        store.Flush();
        // A first flush has no previous file to turn into a backup, so the copy supplies one, with
        // the same gold 10 as the main file.
        File.Copy(StoreFile, StoreFile + ".bak", overwrite: true);
    }

    /// <summary>
    /// Null means no file at all, while an empty array is a file of zero bytes. Several rows hold
    /// gold 5 against the backup's 10, so a bad file that was accepted would show up as 5. The
    /// surrogate rows are plain ASCII on disk; the fault appears only once the JSON escape is
    /// decoded.
    /// </summary>
    public static TheoryData<string, byte[]?> BrokenMainFiles => new()
    {
        { "garbage", Bytes("\u0000 not json at all") },
        { "cut short", Bytes(Head + "\"int\": { \"gold\": 5") },
        { "newer version", Bytes("{ \"format\": \"tarn-store\", \"version\": 2, \"int\": { \"gold\": 5 } }") },
        { "wrong type in a section", Bytes(Head + "\"int\": { \"gold\": \"5\" } }") },
        { "trailing comma", Bytes(Head + "\"int\": { \"gold\": 5, } }") },
        { "byte-order mark", Join([0xEF, 0xBB, 0xBF], Bytes(Head + "\"int\": { \"gold\": 5 } }")) },
        { "invalid UTF-8 in a text", Join(Bytes(Head + "\"string\": { \"name\": \""), [0xC3, 0x28], Bytes("\" } }")) },
        { "invalid UTF-8 in a key", Join(Bytes(Head + "\"int\": { \""), [0xFF], Bytes("\": 1 } }")) },
        { "lone surrogate in a text", Bytes(Head + "\"string\": { \"name\": \"\\ud800\" } }") },
        { "lone surrogate in a key", Bytes(Head + "\"int\": { \"\\udc00x\": 1 } }") },
        { "empty", [] },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(BrokenMainFiles))]
    public void ABrokenMainFileIsKeptAsideAndTheBackupRestoredWithOneLogLine(string what, byte[]? mainBytes)
    {
        WriteGoodStoreWithBackup();
        if (mainBytes == null) File.Delete(StoreFile);
        else File.WriteAllBytes(StoreFile, mainBytes);

        using var log = new LogCapture();
        var restored = KeyValueStore.OpenFile(StoreFile);
        var line = Assert.Single(log.Lines);
        Assert.Equal(10, restored.GetInt("gold"));
        Assert.Equal("1,2", restored.GetString("heroes"));
        if (mainBytes == null)
        {
            Assert.Contains("is missing", line);
            Assert.False(File.Exists(StoreFile + ".unreadable"), what);
        }
        else
        {
            Assert.Contains($"kept as {StoreFile}.unreadable;", line);
            // The file kept aside must match byte for byte, so it has to be moved or copied raw;
            // decoding and rewriting it would alter the rows with invalid UTF-8.
            Assert.Equal(mainBytes, File.ReadAllBytes(StoreFile + ".unreadable"));
        }

        // The main file is whole again, and the backup was not overwritten by the broken file.
        log.Lines.Clear();
        Assert.Equal(10, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
        Assert.Equal(10, KeyValueStore.OpenFile(StoreFile + ".bak").GetInt("gold"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryUnreadableFileIsKeptUnderANameOfItsOwn()
    {
        using var log = new LogCapture();
        KeyValueStore? store = null;
        // Each round damages both files again while the names from earlier rounds are taken, so
        // round 3 ends up in .unreadable-3 and must not overwrite "garbage 1" in .unreadable.
        for (int round = 1; round <= 3; round++)
        {
            File.WriteAllText(StoreFile, $"garbage {round}");
            File.WriteAllText(StoreFile + ".bak", $"bad backup {round}");
            store = KeyValueStore.OpenFile(StoreFile);
            Assert.Empty(store.Keys);
        }
        // One line per opening, although each opening sets two files aside.
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("does not load either", log.Lines[0]);
        Assert.EndsWith("starting empty.", log.Lines[0]);
        string[] suffixes = [".unreadable", ".unreadable-2", ".unreadable-3"];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal($"garbage {i + 1}", File.ReadAllText(StoreFile + suffixes[i]));
            Assert.Equal($"bad backup {i + 1}", File.ReadAllText(StoreFile + ".bak" + suffixes[i]));
        }

        store!.SetInt("gold", 3);
        store.Flush();
        Assert.Equal(3, KeyValueStore.OpenFile(StoreFile).GetInt("gold"));
        Assert.Equal(3, log.Lines.Count);
    }

    public static TheoryData<string> UnreadableFiles()
    {
        var cases = new TheoryData<string> { "main is a folder", "backup is a folder while the main file is damaged" };
        // Root reads any file whatever its mode.
        if (Environment.UserName != "root" && !OperatingSystem.IsWindows()) cases.Add("main has no read permission");
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AFileThatCannotBeReadIsNeitherUsedNorReplaced(string what)
    {
        WriteGoodStoreWithBackup();
        var unreadable = StoreFile;
        switch (what)
        {
            case "main is a folder":
                File.Delete(StoreFile);
                Directory.CreateDirectory(StoreFile);
                break;
            case "backup is a folder while the main file is damaged":
                File.WriteAllText(StoreFile, "damaged");
                File.Delete(StoreFile + ".bak");
                Directory.CreateDirectory(StoreFile + ".bak");
                // The damaged main file can be read, so OpenFile goes on to the backup and fails
                // there; the exception has to name the backup, not the main file.
                unreadable = StoreFile + ".bak";
                break;
            default:
                // Mode None takes read permission from the owner too, but the folder can still be
                // listed, so the checks below work.
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(StoreFile, UnixFileMode.None);
                break;
        }
        // Sorted because the file system gives no fixed order. An equal list afterwards shows that
        // no file was created, moved or removed.
        var before = Directory.GetFileSystemEntries(_dir.Path).Order().ToArray();

        using var log = new LogCapture();
        // In the cases where the main file cannot be read, a good backup lies beside it and is
        // still not used: the main file may hold newer values.
        var e = Assert.Throws<SaveUnreadableException>(() => KeyValueStore.OpenFile(StoreFile));
        Assert.Equal(unreadable, e.File);
        Assert.Contains(unreadable, e.Message);
        Assert.Empty(log.Lines);
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir.Path).Order().ToArray());
        // The list compares names only, so the content of the damaged file is checked separately.
        if (what.StartsWith("backup")) Assert.Equal("damaged", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void AFileThatCannotBeMovedAsideIsSaidSoAndNeverReplaced()
    {
        // A name with no room for the kept-aside suffix stands in for a disk where nothing can be moved.
        var file = _dir.File(new string('p', 246) + ".json");
        // The name has 251 characters. Adding .unreadable makes 262, over the usual limit of 255,
        // while a suffix of four characters such as .bak still fits.
        File.WriteAllText(file, "damaged");
        using var log = new LogCapture();
        var store = KeyValueStore.Current = KeyValueStore.OpenFile(file);
        var line = Assert.Single(log.Lines);
        Assert.Contains("could not be moved aside", line);
        Assert.DoesNotContain("kept as", line);

        store.SetInt("gold", 1);
        // The damaged file still has its place, so the frame's write is refused with a second log
        // line and the change stays pending.
        HeadlessHost.Step();
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("cannot write", log.Lines[1]);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("damaged", File.ReadAllText(file));
        Scene.Reset();
        KeyValueStore.Reset();
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void AValueOfAnotherTypeIsLoggedOnceAndKeptAsideBeforeAWriteDropsIt()
    {
        File.WriteAllText(StoreFile, Head + "\"int\": { \"gold\": 7 }, \"float\": { \"power\": 2.5 }, \"string\": { \"expValue\": \"13\" } }");
        using var log = new LogCapture();
        var store = KeyValueStore.Current = KeyValueStore.OpenFile(StoreFile);
        Assert.Equal(0, store.GetInt("expValue"));
        Assert.Equal(1, store.GetInt("power", 1));
        // A repeated read of the same key gives the default again but logs nothing, so three reads
        // leave two lines.
        Assert.Equal(0, store.GetInt("expValue"));
        Assert.Equal(
            [
                "KeyValueStore: \"expValue\" holds the text \"13\", not an int; read as the default 0.",
                "KeyValueStore: \"power\" holds the number 2.5, not an int; read as the default 1.",
            ],
            log.Lines);
        log.Lines.Clear();

        // A write that drops nothing keeps nothing aside.
        store.SetInt("gold", 8);
        HeadlessHost.Step();
        Assert.Empty(log.Lines);

        // Zero is what GetInt has just returned as the default, yet this is a real change: the key
        // holds the text "13", which the next write would lose.
        store.SetInt("expValue", 0);
        HeadlessHost.Step();
        var kept = KeyValueStore.OpenFile(StoreFile + ".original");
        // Gold is 8, not 7: what is kept is the file as the last write left it, not as it was when
        // opened.
        Assert.Equal(("13", 8), (kept.GetString("expValue"), kept.GetInt("gold")));
        Assert.Equal($"KeyValueStore: a change drops a stored value of another type; the file as it was is kept as {StoreFile}.original.", Assert.Single(log.Lines));

        // Deleting a key drops its value as well, so the file is kept once more, and as .original
        // is taken it becomes .original-2.
        store.DeleteKey("power");
        HeadlessHost.Step();
        Assert.Equal(2.5, KeyValueStore.OpenFile(StoreFile + ".original-2").GetDouble("power"));
        // Since the write above, expValue is stored as an int, so 5 replaces a value of the same
        // type and nothing more is kept or logged.
        store.SetInt("expValue", 5);
        HeadlessHost.Step();
        Assert.Equal(2, log.Lines.Count);
        Assert.False(File.Exists(StoreFile + ".original-3"));
    }
}
