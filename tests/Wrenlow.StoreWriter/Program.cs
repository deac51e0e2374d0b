using System.Diagnostics;
using System.Globalization;
using Wrenlow.Platform.Storage;
using Wrenlow.StoreWriter;

// Commits frame after frame to the save in the given folder until the process is killed. After each
// commit it prints the frame number, so the test knows which frames surely reached the save. With
// "backups" it also keeps a backup after every frame, so a kill is likely to land inside one.
// A test run that dies before killing it would leave it writing forever, and a closed output does
// not stop it, so it gives up by itself after a while far longer than any test lets it run.
//
// With "stop-at N" it instead does one change of several files (a start, which finishes or makes a
// restore, a backup, or an import of FILE) and kills itself with no warning at the Nth step the store
// marks, printing that step first; "done" when the change has fewer steps.
const string usage = "usage: Wrenlow.StoreWriter DATA_FOLDER [backups] | DATA_FOLDER stop-at N (start | backup | import FILE)";
if (args.Length >= 4 && args[1] == "stop-at" && int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var stopAt))
{
    return StopAt(args[0], stopAt, args[3..]);
}
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "backups"))
{
    Console.Error.WriteLine(usage);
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

static int StopAt(string folder, int stopAt, string[] change)
{
    var reached = 0;
    SaveSteps.Reached = step =>
    {
        if (++reached < stopAt) return;
        Console.Out.WriteLine(step);
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    };
    switch (change)
    {
        case ["start"]:
            SqliteKeyValueStore.Open(folder, Console.Error.WriteLine).Dispose();
            break;
        case ["backup"]:
            new SaveBackups(folder).Make(Path.Combine(folder, SqliteKeyValueStore.FileName), DateTime.Now);
            break;
        case ["import", var file]:
            var imported = SaveTransfer.Read(file, out var problem) ?? throw new InvalidOperationException(problem);
            SaveTransfer.Take(folder, imported, DateTime.Now);
            break;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
    Console.Out.WriteLine("done");
    return 0;
}
