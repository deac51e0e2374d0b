using Wrenlow.Bench;

// Benchmarks of the engine and the game. Run in Release:
//   dotnet run -c Release --project bench/Wrenlow.Bench -- [frame] [store] [garden] [house] [desktop] [ar] [tour] [bars] [frame-cpu]
// (desktop, ar, tour, bars and frame-cpu need a display: under xvfb-run -a where there is none; bars a 1920 × 1080 one)
//   dotnet run -c Release --project bench/Wrenlow.Bench -- still-picture 540x960 30 20
// draws one still picture over a window for the CPU script to measure the game against.
if (args is [StillPicture.Name, .. var stillArguments]) return StillPicture.Run(stillArguments);
var all = new (string Name, Action<TextWriter> Run)[]
{
    ("frame", FrameBenchmark.Run),
    ("store", StoreBenchmark.Run),
    ("garden", GardenBenchmark.Run),
    ("house", HouseBenchmark.Run),
    ("desktop", DesktopBenchmark.Run),
    ("ar", DesktopArBenchmark.Run),
    ("tour", TourBenchmark.Run),
    ("bars", BarsBenchmark.Run),
    ("frame-cpu", FrameCpuBenchmark.Run),
};
var wanted = args.Length == 0 ? all.Select(b => b.Name).ToHashSet() : args.ToHashSet();
var unknown = wanted.Except(all.Select(b => b.Name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown benchmark: {string.Join(", ", unknown)} (known: {string.Join(", ", all.Select(b => b.Name))})");
    return 2;
}
foreach (var (name, run) in all)
    if (wanted.Contains(name)) run(Console.Out);
return 0;
