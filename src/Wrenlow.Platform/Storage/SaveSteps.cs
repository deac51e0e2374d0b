namespace Wrenlow.Platform.Storage;

/// <summary>
/// The steps of the store's changes of more than one file (a backup, a restore, an import), each marked once it is on
/// the disk. Nothing listens in the game; the kill tests' child process stops itself at one of them, to show that a
/// start after a kill at any step finds the progress whole.
/// </summary>
internal static class SaveSteps
{
    /// <summary>Hears every step as it is reached; null in the game.</summary>
    internal static Action<string>? Reached { get; set; }

    public static void Mark(string step) => Reached?.Invoke(step);
}
