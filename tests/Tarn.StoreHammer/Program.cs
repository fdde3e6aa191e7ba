using Tarn.Engine;
using Tarn.Engine.Storage;

// Usage: Tarn.StoreHammer STORE_FILE
// Opens the store, then for ever: counter += 1, with two values derived from it, written at the end
// of a frame; prints the counter once the frame (and so its write) has finished. A killed run leaves
// the file for the next run to continue from.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tarn.StoreHammer STORE_FILE");
    return 2;
}

var store = KeyValueStore.OpenFile(args[0]);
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
