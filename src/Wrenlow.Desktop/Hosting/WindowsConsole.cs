using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// On Windows the game is a windowed program, so started from the Start menu it opens no console
/// beside its window; started from a command prompt, it borrows that prompt's console, so what it
/// prints (--version, --help, a mistake on the command line, the log's lines) is seen there.
/// Output sent into a file or a pipe already has its place and is left as it is.
/// </summary>
static partial class WindowsConsole
{
    const int ParentProcess = -1;
    const int StandardOutput = -11, StandardError = -12;

    /// <summary>Called before anything is printed, as the console's handles are looked up once.</summary>
    public static void AttachToParent()
    {
        // A windowed program has no standard handles unless its starter gave it some (a file, a pipe).
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0 || GetStdHandle(StandardError) != 0) return;
        // Without a parent console (started from the menu) there is nothing to attach to, and nothing to print to.
        AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
