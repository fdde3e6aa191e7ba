/*
 * Checks the three results of SaveFolderLock.TryAcquire: a lock with Held true, null while another
 * holder has the folder, even in the same process, and a lock with Held false where none can be
 * made.
 */
using Tarn.Engine.Storage;

namespace Tarn.Engine.Tests.Storage;

public sealed class SaveFolderLockTests : EngineTest
{
    private readonly TempDir _dir;

    public SaveFolderLockTests() => _dir = Own(new TempDir());

    [Fact]
    public void OneHolderAtATimeAndTheLockIsFreeOnceReleased()
    {
        var folder = Path.Combine(_dir.Path, "new", "saves");
        using (var first = SaveFolderLock.TryAcquire(folder))
        {
            Assert.True(first!.Held);
            Assert.True(File.Exists(Path.Combine(folder, SaveFolderLock.FileName)));
            Assert.Null(SaveFolderLock.TryAcquire(folder));
            // A trailing slash names the same folder, so it must not give a second lock.
            Assert.Null(SaveFolderLock.TryAcquire(folder + "/"));
        }
        using var again = SaveFolderLock.TryAcquire(folder);
        Assert.True(again!.Held);
    }

    [Fact]
    public void AFolderThatCannotHoldALockGoesOnWithoutOneAndSaysSo()
    {
        var blocked = _dir.File("blocked");
        // A plain file in place of the parent folder keeps the save folder from being created.
        File.WriteAllText(blocked, "");
        using var log = new LogCapture();
        using var none = SaveFolderLock.TryAcquire(Path.Combine(blocked, "saves"));
        Assert.False(none!.Held);
        Assert.Contains("going on without a lock", Assert.Single(log.Lines));
    }
}
