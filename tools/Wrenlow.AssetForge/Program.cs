/*
 * Reads the options, picks the asset families to run and calls each one's Forge in turn with one
 * shared context that carries the output and sheet folders. Names are checked before that context
 * is made, so an unknown one ends the run with exit code 2 and no family started.
 */
using Wrenlow.AssetForge;

// Draws and synthesises every picture and sound of the game into assets/.
// Usage: dotnet run --project tools/Wrenlow.AssetForge [-- [--out DIR] [--sheets DIR] [family ...]]
var repoRoot = FindRepoRoot();
var assetRoot = Path.Combine(repoRoot, "assets");
var sheetRoot = Path.Combine(repoRoot, "out", "sheets");
var wanted = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out": assetRoot = Path.GetFullPath(args[++i]); break;
        case "--sheets": sheetRoot = Path.GetFullPath(args[++i]); break;
        case "--help":
            Console.WriteLine("usage: Wrenlow.AssetForge [--out DIR] [--sheets DIR] [family ...]");
            return 0;
        default: wanted.Add(args[i]); break;
    }
}

// With no family named the filter lets all through; either way the order is that of the catalogue,
// not of the command line.
var families = AssetFamilies.All().Where(f => wanted.Count == 0 || wanted.Contains(f.Name)).ToList();
var unknown = wanted.Except(AssetFamilies.All().Select(f => f.Name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown family: {string.Join(", ", unknown)} (known: {string.Join(", ", AssetFamilies.All().Select(f => f.Name))})");
    return 2;
}

var context = new ForgeContext(assetRoot, sheetRoot);
foreach (var family in families)
{
    var started = DateTime.UtcNow;
    family.Forge(context);
    Console.WriteLine($"{family.Name}: done in {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
}
return 0;

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
        dir = dir.Parent;
    // dir is null once the climb has passed the drive root without meeting the solution file.
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
