using Wrenlow.Desktop.Tests.Host;

namespace Wrenlow.Desktop.Tests.Notifications;

/// <summary>
/// The real game on a desktop of its own with a real notification service (Debian's dunst), watched on the bus by
/// dbus-monitor: left behind while an egg is on its way, it says so in the player's language, and a click on
/// the notification brings its window back to the front.
/// </summary>
public sealed class NotificationWindowTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-notify-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A new game in Japanese: through the title and the guide, then long enough at the window for the garden's
    // one bird to get hungry (seen there, so no news), then an egg of 10 seconds.
    const string LayAnEgg = """
        wait 4.6
        click startbtn
        wait 1.2
        click closebtn
        wait 0.4
        click closebtn
        wait 0.4
        click closebtn
        wait 0.4
        click closebtn
        wait 0.4
        click closebtn
        wait 0.4
        click closebtn
        wait 12
        click eggbtn1
        """;

    [SkippableFact]
    public void Behind_other_windows_the_game_tells_of_the_egg_in_its_language_and_the_click_brings_the_window_back()
    {
        Skip.If(PrivateDesktop.WhyNone != null, PrivateDesktop.WhyNone);
        using var desktop = new PrivateDesktop(Path.Combine(_folder, "home"));
        var monitor = desktop.Start("dbus-monitor", "interface='org.freedesktop.Notifications'");
        desktop.Start("dunst");
        PrivateDesktop.Eventually(() => desktop.Run("dunstctl", "is-paused").ExitCode == 0 ? "" : null, "dunst did not come up");
        var script = Path.Combine(_folder, "egg.txt");
        File.WriteAllText(script, LayAnEgg);

        var game = desktop.StartGame("--data-dir", Path.Combine(_folder, "data"), "--language", "ja", "--window", "360x640", "--play", script, "--quit-after", "150");
        var window = desktop.GameWindow(game);
        // The window takes the focus as it opens; the player then turns to something else.
        PrivateDesktop.Eventually(() => desktop.FocusedWindow() == window ? window : null, "the window never had the focus");
        desktop.FocusNothing();

        var told = PrivateDesktop.Eventually(() => NotifyCalls.In(monitor.Output).FirstOrDefault(), $"no notification came; the game said:\n{game.Error}");
        Assert.Equal(("Wrenlow", "レンロウ", "1個の卵がかえる準備ができました"), (told.AppName, told.Summary, told.Body));
        Assert.EndsWith(Path.Combine("assets", "icon", "wrenlow-128.png"), told.Icon);
        Assert.True(File.Exists(told.Icon), told.Icon);
        Assert.Equal(0u, told.ReplacesId); // nothing showed before it
        Assert.Equal(0, told.Urgency);
        Assert.Equal("default", told.Actions[0]);
        Assert.NotEqual(window, desktop.FocusedWindow());

        Assert.Equal(0, desktop.Run("dunstctl", "action", "0").ExitCode);

        PrivateDesktop.Eventually(() => desktop.FocusedWindow() == window ? window : null, "the click did not bring the window to the front");
        Assert.Single(NotifyCalls.In(monitor.Output));
        // Back at the window, the game takes its notification away, quietly though the click already closed it.
        PrivateDesktop.Eventually(() => monitor.Output.Contains("member=CloseNotification") ? "" : null, "the notification was not taken away");
        // Closed as a logout closes it, the game has had its last word.
        desktop.Run("kill", "-TERM", game.Process.Id.ToString());
        game.Process.WaitForExit();
        Assert.Equal(0, game.Process.ExitCode);
        Assert.DoesNotContain("notification", game.Error);
    }
}
