using Tmds.DBus.Protocol;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Services.Notifications;

namespace Wrenlow.Desktop.Notifications;

/// <summary>
/// The desktop's notification service on Linux, over the session bus: each notification replaces the one before
/// (its replaces-id), asks for little attention (urgency low: news of a garden, not an alarm), and its default
/// action, a click on it, calls the window to the front. The bus is reached the first time there is news, off the
/// frame's thread; where there is no session bus or no service on it, one log line says the game goes without.
/// </summary>
/// <param name="busAddress">The session bus's address (<see cref="DBusAddress.Session"/>), or null where there is none.</param>
public sealed class FreedesktopNotifier(string? busAddress, Func<bool> windowInBackground, Action bringWindowForward, string appName, string icon, string desktopEntry)
    : ISystemNotifier, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    const string Interface = "org.freedesktop.Notifications";
    const string DefaultAction = "default";

    /// <summary>How long quitting waits for the last notification to be taken away.</summary>
    static readonly TimeSpan Farewell = TimeSpan.FromSeconds(1);

    /// <summary>One call to the bus at a time, in the order the game asked.</summary>
    readonly SemaphoreSlim _turn = new(1, 1);

    DBusConnection? _bus;
    bool _unavailable;
    bool _closed;
    bool _refusalLogged;
    IDisposable? _clicks;

    /// <summary>The id of the notification showing, 0 for none; read on the bus's thread when a click comes.</summary>
    uint _shown;

    public bool WindowInBackground => windowInBackground();

    public void Show(string title, string body) => _ = Speak(bus => NotifyAsync(bus, title, body));

    public void Withdraw() => _ = Speak(CloseAsync);

    async Task Speak(Func<DBusConnection, Task> call)
    {
        await _turn.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!_closed && await ConnectedAsync().ConfigureAwait(false) is { } bus) await call(bus).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException)
        {
            // Once, not once a minute: the service may stay away for the rest of the run.
            if (!_refusalLogged) Log.Info($"the desktop's notification service did not take the game's notification: {e.Message}");
            _refusalLogged = true;
        }
        finally
        {
            _turn.Release();
        }
    }

    async Task<DBusConnection?> ConnectedAsync()
    {
        if (_bus != null || _unavailable) return _bus;
        if (busAddress is not { } address)
        {
            GoWithout("there is no session bus");
            return null;
        }
        var bus = new DBusConnection(address);
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
            _clicks = await bus.WatchSignalAsync(null, ObjectPath, Interface, "ActionInvoked",
                (Message message, object? _) =>
                {
                    var reader = message.GetBodyReader();
                    return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                },
                (Notification<(uint Id, string Action)> heard) =>
                {
                    if (heard is { HasValue: true, Value: { Action: DefaultAction, Id: not 0 } clicked } && clicked.Id == Volatile.Read(ref _shown)) bringWindowForward();
                }, ObserverFlags.None, false, null).ConfigureAwait(false);
            // Starts a service the bus knows how to start, and says plainly when there is none.
            await bus.CallMethodAsync(Call(bus, "GetServerInformation", null)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException)
        {
            bus.Dispose();
            _clicks?.Dispose();
            GoWithout(e is DBusErrorReplyException reply ? $"no notification service answers on the session bus ({reply.ErrorName})" : $"the session bus cannot be reached ({e.Message})");
            return null;
        }
        return _bus = bus;
    }

    void GoWithout(string why)
    {
        _unavailable = true;
        Log.Info($"{why}: the game goes without notifications");
    }

    async Task NotifyAsync(DBusConnection bus, string title, string body)
    {
        var id = await bus.CallMethodAsync(Notify(bus, title, body), (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
        Volatile.Write(ref _shown, id);
    }

    MessageBuffer Notify(DBusConnection bus, string title, string body)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(_shown);
        writer.WriteString(icon);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(new[] { DefaultAction, appName });
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(0);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("desktop-entry");
        writer.WriteVariantString(desktopEntry);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1); // the service's own time on screen
        return writer.CreateMessage();
    }

    async Task CloseAsync(DBusConnection bus)
    {
        var shown = Volatile.Read(ref _shown);
        if (shown == 0) return;
        Volatile.Write(ref _shown, 0u);
        try
        {
            await bus.CallMethodAsync(Call(bus, "CloseNotification", shown)).ConfigureAwait(false);
        }
        catch (DBusErrorReplyException)
        {
            // Already gone (clicked, or timed out): as good as taken away.
        }
    }

    static MessageBuffer Call(DBusConnection bus, string member, uint? id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, member: member, signature: id == null ? null : "u");
        if (id is { } number) writer.WriteUInt32(number);
        return writer.CreateMessage();
    }

    /// <summary>A notification left behind would call a window that is gone: it goes with the game.</summary>
    public void Dispose()
    {
        if (Volatile.Read(ref _shown) != 0) Speak(CloseAsync).Wait(Farewell);
        // What was still on its way finds the bus gone; a call that hangs is left to the end of the process.
        if (!_turn.Wait(Farewell)) return;
        _closed = true;
        _clicks?.Dispose();
        _bus?.Dispose();
        _turn.Release();
    }
}
