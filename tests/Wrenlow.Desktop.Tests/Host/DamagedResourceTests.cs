namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// The real app with one resource garbage, cut short or missing. A resource the start needs ends the run
/// with one line naming its file and exit code 1; one needed later is logged once and left out, and the
/// game goes on.
/// </summary>
public sealed class DamagedResourceTests
{
    /// <summary>How a resource is damaged, and whether the game can start without it.</summary>
    public sealed record Damage(string Resource, Action<string> Apply, bool StopsTheStart, string Named);

    static void Garbage(string file) => File.WriteAllBytes(file, Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251)).ToArray());

    static void CutInHalf(string file) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]);

    static void Remove(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);
    }

    static readonly Dictionary<string, Damage> Damages = new()
    {
        ["a garbage JSON catalogue"] = new("data/common/bird/1.json", Garbage, true, "data/common/bird/1"),
        ["a missing text"] = new("data/en/ui/message.txt", Remove, true, "data/en/ui/message"),
        ["a garbage configuration"] = new("config/services.json", Garbage, true, "config/services"),
        ["a garbage font"] = new("font/COOKIERUN BOLD.ttf", Garbage, true, "COOKIERUN BOLD.ttf"),
        ["a font cut in half"] = new("font/corp_round_v1.ttf", CutInHalf, true, "corp_round_v1.ttf"),
        ["a missing font"] = new("font/NanumGothicExtraBold.ttf", Remove, true, "NanumGothicExtraBold.ttf"),
        ["a missing assets folder"] = new("", Remove, true, "assets"),
        ["a garbage picture"] = new("image/logo.png", Garbage, false, "image/logo"),
        ["a missing picture"] = new("image/logo.png", Remove, false, "image/logo"),
        ["a malformed sidecar"] = new("ui/button/green.sprite.json", file => File.WriteAllText(file, "{\"pivot\": [0.5"), false, "ui/button/green"),
        ["a garbage skeleton"] = new("nest/spine/1/background_SkeletonData.json", Garbage, false, "nest/spine/1/background_SkeletonData"),
        ["a skeleton with a missing picture"] = new("nest/spine/1/roof.png", Remove, false, "nest/spine/1/roof"),
        ["a garbage sound"] = new("sound/bgm1.ogg", Garbage, false, "sound/bgm1"),
    };

    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [SkippableTheory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_resource_is_one_line_naming_its_file(string name)
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        var damage = Damages[name];
        using var app = new AppCopy(damage.Resource);
        damage.Apply(app.Resource(damage.Resource));
        var data = Path.Combine(app.Root, "data");
        // ALSA's null device is a sound card that plays nowhere, so the sounds are really read.
        var home = Path.Combine(app.Root, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");

        // The garden, with its house, buttons and music, is up after some four seconds.
        var run = DesktopProcess.RunWindowedAt(app.Executable, new Dictionary<string, string> { ["HOME"] = home },
            "--data-dir", data, "--quit-after", "6");

        Assert.DoesNotContain("   at ", run.StandardError);
        var said = run.StandardError.Split('\n').Where(line => line.Contains(damage.Named, StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1, $"lines naming {damage.Named}: {said.Count}\n{run.StandardError}");
        if (damage.StopsTheStart)
        {
            Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}: {run.StandardError}");
            Assert.EndsWith(said[0].TrimEnd('\r'), run.StandardError.TrimEnd());
        }
        else
        {
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        }
    }

    [Fact]
    public void Removing_a_copy_and_its_assets_leaves_the_builds_assets_alone()
    {
        using (var app = new AppCopy("")) Remove(app.Resource(""));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "image", "logo.png")));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "font", "COOKIERUN BOLD.ttf")));
    }
}
