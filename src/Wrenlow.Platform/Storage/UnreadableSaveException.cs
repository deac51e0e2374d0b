namespace Wrenlow.Platform.Storage;

/// <summary>The save file exists but does not hold a save this game can read.</summary>
internal sealed class UnreadableSaveException : Exception
{
    public UnreadableSaveException(string reason, Exception? cause = null)
        : base(reason, cause)
    {
    }
}
