/*
 * Forges every asset family into a temporary directory, then compares each produced file with its
 * counterpart under the repository's assets by SHA-256. The fonts must be copied in before forging
 * starts, because the forge reads them from its own output directory. xUnit builds a new instance
 * per test, so the directory is created and deleted around each run.
 */
using System.Security.Cryptography;
using Wrenlow.AssetForge;

namespace Wrenlow.Tests.Assets;

/// <summary>The committed art and sound are exactly what the forge draws today, on any machine.</summary>
public sealed class AssetForgeTests : IDisposable
{
    readonly string _out = Directory.CreateTempSubdirectory("wrenlow-forge-").FullName;

    public void Dispose() => Directory.Delete(_out, recursive: true);

    static string RepoAssets()
    {
        // Climbs from the test binaries to the directory holding Wrenlow.slnx; running out of
        // parents leaves null, which throws below.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found"), "assets");
    }

    [Fact]
    public void Forging_again_gives_the_committed_files_byte_for_byte()
    {
        var assets = RepoAssets();
        // The fonts are the forge's only inputs (the title lettering uses them).
        foreach (var font in Directory.GetFiles(Path.Combine(assets, "font")))
        {
            Directory.CreateDirectory(Path.Combine(_out, "font"));
            File.Copy(font, Path.Combine(_out, "font", Path.GetFileName(font)));
        }
        // The sheets go inside the output directory, so they are filtered out again before the
        // comparison.
        var context = new ForgeContext(_out, Path.Combine(_out, "sheets"));
        foreach (var family in AssetFamilies.All()) family.Forge(context);

        var produced = Directory.GetFiles(_out, "*", SearchOption.AllDirectories)
            .Where(f => !f.StartsWith(Path.Combine(_out, "sheets"), StringComparison.Ordinal))
            .ToList();
        // Without this floor, a forge that produced next to nothing would pass, having nothing to
        // differ.
        Assert.True(produced.Count > 500, $"the forge made only {produced.Count} files");
        // Existence is tested first because hashing a missing file would throw instead of listing
        // it as differing.
        var differing = produced
            .Select(f => Path.GetRelativePath(_out, f))
            .Where(rel => !File.Exists(Path.Combine(assets, rel)) || Hash(Path.Combine(assets, rel)) != Hash(Path.Combine(_out, rel)))
            .ToList();
        Assert.True(differing.Count == 0, $"{differing.Count} files differ from the committed ones, e.g. {string.Join(", ", differing.Take(5))}");
    }

    static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
