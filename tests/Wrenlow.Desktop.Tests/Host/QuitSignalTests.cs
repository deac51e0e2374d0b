using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// The real game in a real window, ended the way a logout, a shutdown or a crash ends it, then started again two
/// hours later (its clock moved by faketime): the time away is paid either way.
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    // Bird 0, the first garden's only bird, earns 2 gold every 10 s: an hour away pays a third of 360 steps.
    const double HourAwayGold = 240;

    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string DataDir => Path.Combine(_folder, "data");

    /// <summary>What the save holds under <paramref name="key"/> right now, read without disturbing the game that holds it.</summary>
    double? Saved(string key)
    {
        var path = Path.Combine(DataDir, SqliteKeyValueStore.FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM entry WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToDouble(value) : null;
        }
        catch (SqliteException)
        {
            return null; // the game is still making it
        }
    }

    /// <summary>Starts the game and waits until the garden has stamped the save with its periodic save.</summary>
    Process PlayUntilTheGardenStampsTheSave()
    {
        var game = DesktopProcess.StartWindowed("--data-dir", DataDir, "--quit-after", "120");
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (Saved("nowgoldtime") is null or 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the garden never stamped the save");
            if (game.HasExited) Assert.Fail($"the game ended early: {game.StandardError.ReadToEnd()}");
            Thread.Sleep(200);
        }
        return game;
    }

    static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString()])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Two hours on, a start pays the hour's gold the time away is worth.</summary>
    void TwoHoursLaterTheGardenPays(double goldBefore)
    {
        var back = DesktopProcess.RunWindowedClockAhead(TimeSpan.FromHours(2), "--data-dir", DataDir, "--quit-after", "6");
        Assert.True(back.ExitCode == 0, $"exit code {back.ExitCode}: {back.StandardError}");
        Assert.Equal(goldBefore + HourAwayGold, Saved("totalgold"));
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_quits_within_a_second_as_closing_the_window_does(string signal)
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        using var game = PlayUntilTheGardenStampsTheSave();
        var error = game.StandardError.ReadToEndAsync();

        var pid = DesktopProcess.GameProcessId(game);
        var sent = Stopwatch.StartNew();
        Send(signal, pid);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "the game did not quit");
        var took = sent.Elapsed;

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {error.Result}");
        Assert.True(took < TimeSpan.FromSeconds(1), $"the quit took {took.TotalMilliseconds:0} ms");
        Assert.Contains($"SIG{signal}: quitting as when the window is closed", error.Result);
        Assert.DoesNotContain("   at ", error.Result);
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void Two_hours_after_a_logout_or_a_kill_in_the_garden_the_time_away_is_paid(string signal)
    {
        Skip.If(DesktopProcess.WhyNoWindow != null, DesktopProcess.WhyNoWindow);
        Skip.If(DesktopProcess.WhyNoFakeTime != null, DesktopProcess.WhyNoFakeTime);
        using (var game = PlayUntilTheGardenStampsTheSave())
        {
            Send(signal, DesktopProcess.GameProcessId(game));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "the game did not end");
        }
        var goldBefore = Saved("totalgold") ?? 0;

        TwoHoursLaterTheGardenPays(goldBefore);
    }
}
