/*
 * Runs FreedesktopNotifier against three surroundings: a private desktop with dunst, a bare bus
 * without a notification service, and no bus at all. With dunst, the test reads the calls seen by
 * dbus-monitor and asks dunst how many notifications are displayed. In the other two, it listens
 * to the log and expects a single explanatory line however often the notifier is used.
 */
using System.Diagnostics;
using Wrenlow.Desktop.Notifications;
using Wrenlow.Desktop.Tests.Host;
using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Desktop.Tests.Notifications;

/// <summary>The notifier against a real notification service on a bus of the test's own, and against none.</summary>
public sealed class FreedesktopNotifierTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-notifier-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A null address stands for a session without a bus.
    /// </summary>
    static FreedesktopNotifier On(string? bus) => new(bus, () => true, () => { }, "Wrenlow", "", SystemNotifier.DesktopEntry);

    [SkippableFact]
    public void A_new_notification_takes_the_place_of_the_one_before_and_withdrawing_takes_it_away()
    {
        Skip.If(PrivateDesktop.WhyNone != null, PrivateDesktop.WhyNone);
        using var desktop = new PrivateDesktop(Path.Combine(_folder, "home"));
        // The monitor starts before the notifier exists, so that the first Notify call is in its
        // output too.
        var monitor = desktop.Start("dbus-monitor", "interface='org.freedesktop.Notifications'");
        desktop.Start("dunst");
        // The probes passed to Eventually return null for "not yet" and any other value, even an
        // empty string, for success.
        PrivateDesktop.Eventually(() => desktop.Run("dunstctl", "is-paused").ExitCode == 0 ? "" : null, "dunst did not come up");
        string Displayed() => desktop.Run("dunstctl", "count", "displayed").StandardOutput.Trim();
        using var notifier = On(desktop.BusAddress);

        notifier.Show("Wrenlow", "1 egg ready");
        PrivateDesktop.Eventually(() => Displayed() == "1" ? "" : null, "the first notification did not show");
        notifier.Show("Wrenlow", "2 eggs ready");
        var calls = PrivateDesktop.Eventually(() => NotifyCalls.In(monitor.Output) is { Count: 2 } both ? both : null, "the second notification was not sent");

        // In the notification protocol a replaced id of 0 means a new notification, so the second
        // call must carry a nonzero id to take the first one's place.
        Assert.Equal(0u, calls[0].ReplacesId);
        Assert.NotEqual(0u, calls[1].ReplacesId);
        Assert.Equal("2 eggs ready", calls[1].Body);

        // Had the second piled up on the first, taking the one away would leave the other.
        notifier.Withdraw();
        PrivateDesktop.Eventually(() => Displayed() == "0" ? "" : null, "a notification was left showing");
    }

    /// <summary>A session bus that starts no service on demand (the usual one would start dunst), on which nothing answers.</summary>
    Process BareBus(out string address)
    {
        var config = Path.Combine(_folder, "bus.conf");
        File.WriteAllText(config, $$"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN" "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={{_folder}}</listen>
              <policy context="default"><allow send_destination="*"/><allow receive_sender="*"/><allow own="*"/></policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo("dbus-run-session") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The shell prints the bus address as its first line, then becomes a sleep:
        // dbus-run-session ends the bus when its child exits, so the child must outlive the test.
        foreach (var a in (string[])["--config-file", config, "--", "sh", "-c", "echo \"$DBUS_SESSION_BUS_ADDRESS\"; exec sleep 600"]) start.ArgumentList.Add(a);
        var bus = Process.Start(start)!;
        // Standard error is read and dropped, since a redirected pipe that nobody empties can fill
        // up and block the process.
        bus.ErrorDataReceived += (_, _) => { };
        bus.BeginErrorReadLine();
        // This blocks until the address is printed; null means the output closed without one.
        address = bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the bus did not start");
        return bus;
    }

    [SkippableTheory]
    [InlineData(false, "there is no session bus: the game goes without notifications")]
    [InlineData(true, "no notification service answers on the session bus (org.freedesktop.DBus.Error.ServiceUnknown): the game goes without notifications")]
    public void Without_a_bus_or_a_service_one_line_says_so_and_nothing_more(bool bus, string line)
    {
        // The case without a bus starts no process, so it runs even where a private desktop
        // cannot.
        Skip.If(bus && PrivateDesktop.WhyNone != null, PrivateDesktop.WhyNone);
        string? address = null;
        using var daemon = bus ? BareBus(out address) : null;
        var said = new List<string>();
        void Hear(string text)
        {
            // The lock guards the list because a line may be logged on another thread while the
            // test reads it. The filter keeps unrelated log lines out of the count.
            lock (said) if (text.Contains("notification")) said.Add(text);
        }
        Log.Written += Hear;
        try
        {
            // The notifier is disposed before the final check, so a second line logged during
            // disposal would fail the test as well.
            using (var notifier = On(address))
            {
                notifier.Show("Wrenlow", "1 egg ready");
                // Waiting for the first line puts the second Show after the failure has been
                // reported, which is where a repeated message would appear.
                PrivateDesktop.Eventually(() => { lock (said) return said.Count > 0 ? "" : null; }, "nothing was said");
                notifier.Show("Wrenlow", "2 eggs ready");
                notifier.Withdraw();
            }
            lock (said) Assert.Equal([line], said);
        }
        finally
        {
            Log.Written -= Hear;
            // The whole tree is killed because the bus and the sleep are children of
            // dbus-run-session. Waiting for the exit comes before Dispose deletes the folder that
            // holds the bus's socket.
            daemon?.Kill(entireProcessTree: true);
            daemon?.WaitForExit();
        }
    }
}
