using Microsoft.Data.Sqlite;

namespace Wrenlow.Platform.Storage;

/// <summary>What went wrong with the save, said short enough for one line of the log.</summary>
internal static class StoreFailure
{
    /// <summary>
    /// SQLite's own words for the failure ("database or disk is full"), without the error number and the pointer to
    /// SQLite's documentation that come around them; any other failure's message as it is.
    /// </summary>
    public static string Describe(Exception failure)
    {
        var message = failure.Message;
        if (failure is not SqliteException) return message;
        var start = message.IndexOf('\'');
        var end = message.LastIndexOf('\'');
        if (start >= 0 && end > start) message = message[(start + 1)..end];
        var pointer = message.IndexOf(" For more information", StringComparison.Ordinal);
        return pointer >= 0 ? message[..pointer] : message;
    }
}
