/*
 * Parses the options, simulates the chosen players one after another, then writes the report and
 * prints a line for each run. Simulation and reporting share the block that holds the game log,
 * because standard error stays redirected until the log is disposed and the gathered lines are
 * read from it. Bad arguments exit with 2, help and a finished run with 0.
 */
using System.Diagnostics;
using Wrenlow.Balance;
using Wrenlow.Balance.Play;
using Wrenlow.Balance.Report;
using Wrenlow.Balance.Simulation;

// Plays the real game for weeks, for each kind of player, and writes what came when.
var options = Options.Parse(args, out var error);
if (options == null)
{
    (error.Length == 0 ? Console.Out : Console.Error).WriteLine((error.Length == 0 ? "" : "wrenlow-balance: " + error + "\n") + Options.Usage);
    return error.Length == 0 ? 0 : 2;
}

var clock = Stopwatch.StartNew();
var runs = new List<PlayerRun>();
using (var log = new GameLog())
{
    foreach (var player in options.Players) runs.Add(new Simulation(player, TimeSpan.FromDays(options.Days), options.Seed).Play());
    // Read before the report is written, so the closing line can give simulation and report time
    // apart.
    var simulated = clock.Elapsed;
    foreach (var (line, times) in log.Lines()) Console.WriteLine($"the game said {times} × \"{line.Trim()}\"");
    var folder = options.OutFolder ?? Repository.DefaultOutFolder;
    ReportFolder.Write(folder, runs);
    foreach (var run in runs) Console.WriteLine(SummaryLine.Of(run));
    if (options.WritePacing)
    {
        File.WriteAllText(Repository.DataReadme, PacingTable.Rewrite(File.ReadAllText(Repository.DataReadme), PacingTable.Render(runs, options.Seed)));
        Console.WriteLine($"rewrote the pacing table of {Repository.DataReadme}");
    }
    var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
    Console.WriteLine($"{runs.Count} × {options.Days} days simulated in {simulated.TotalSeconds:F1} s (report written in {(clock.Elapsed - simulated).TotalSeconds:F1} s more), peak memory {peak} MB; report in {folder}");
}
return 0;
