using System.Diagnostics;
using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

// Commits frame after frame to the save in the given folder until the process is killed. After each
// commit it prints the frame number, so the test knows which frames surely reached the save. With
// "backups" it also keeps a backup after every frame, so a kill is likely to land inside one.
// A test run that dies before killing it would leave it writing forever, and a closed output does
// not stop it, so it gives up by itself after a while far longer than any test lets it run.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "backups"))
{
    Console.Error.WriteLine("usage: Wrenlow.StoreWriter DATA_FOLDER [backups]");
    return 2;
}

var giveUpAfter = TimeSpan.FromSeconds(30);
var running = Stopwatch.StartNew();
var backups = args.Length == 2 ? new SaveBackups(args[0]) : null;
using var store = SqliteKeyValueStore.Open(args[0], Console.Error.WriteLine);
var savePath = Path.Combine(args[0], SqliteKeyValueStore.FileName);
var output = Console.Out;
for (var frame = 1; running.Elapsed < giveUpAfter; frame++)
{
    SaveFrame.Write(store, frame);
    store.Commit();
    backups?.Make(savePath, DateTime.Now);
    output.WriteLine(frame);
    output.Flush();
}
return 1;
