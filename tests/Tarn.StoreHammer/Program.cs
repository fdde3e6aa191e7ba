using Tarn.Engine;
using Tarn.Engine.Storage;

// Usage: Tarn.StoreHammer STORE_FILE
// Takes the lock on the store's folder as the game does and opens the store as the player's, then
// for ever: counter += 1, with two values derived from it, written at the end of a frame; prints
// the counter once the frame (and so its write) has finished. A killed run leaves the file for the
// next run to continue from, and its lock ends with it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tarn.StoreHammer STORE_FILE");
    return 2;
}

using var folderLock = SaveFolderLock.TryAcquire(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
if (folderLock == null)
{
    Console.Error.WriteLine("Tarn.StoreHammer: the store's folder is locked by another process");
    return 4;
}
var store = KeyValueStore.Current = KeyValueStore.OpenFile(args[0]);
// A large value makes each write long enough for a kill to land in the middle of one.
var padding = new string('x', 200_000);
for (int i = store.GetInt("counter") + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetFloat("half", i * 0.5f);
    store.SetString("echo", i + ":" + padding);
    HeadlessHost.Step();
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
