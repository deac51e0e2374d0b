using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

// Commits frame after frame to the save in the given folder until the process is killed. After each
// commit it prints the frame number, so the test knows which frames surely reached the save.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wrenlow.StoreWriter DATA_FOLDER");
    return 2;
}

using var store = SqliteKeyValueStore.Open(args[0], Console.Error.WriteLine);
var output = Console.Out;
for (var frame = 1; ; frame++)
{
    SaveFrame.Write(store, frame);
    store.Commit();
    output.WriteLine(frame);
    output.Flush();
}
