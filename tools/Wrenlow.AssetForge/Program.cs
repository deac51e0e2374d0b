using System.Reflection;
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

var families = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IAssetFamily).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IAssetFamily)Activator.CreateInstance(t)!)
    .Where(f => wanted.Count == 0 || wanted.Contains(f.Name))
    .OrderBy(f => f.Name, StringComparer.Ordinal)
    .ToList();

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
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
