/*
 * Takes the command line to one of three ends, each returning the process's exit code: a printed
 * message, a save import or export, or the game run by the host.
 */
using Wrenlow;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.SelfTest;

// Precedes every console write below.
WindowsConsole.AttachToParent();
var parsed = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
if (!parsed.ShouldRun)
{
    (parsed.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(parsed.Message);
    return parsed.ExitCode;
}

// Options counts as non-null once ShouldRun holds; a transfer returns before any host exists.
if (parsed.Options!.SaveTransfer is { } transfer)
{
    return transfer.Import
        ? SaveCommands.Import(parsed.Options.DataDir, transfer.File, Console.Out, Console.Error, () => DateTime.Now)
        : SaveCommands.Export(parsed.Options.DataDir, transfer.File, Console.Out, Console.Error);
}

// The self-test scenes are the host's own diagnostics; they never collide with a scene of the game.
var scenes = GameEntry.Scenes.Append(new SelfTestScene()).Append(new ArSelfTestScene()).ToList();
var options = parsed.Options!;
// The host receives this callback, which installs the desktop's services before the game's.
return new DesktopHost(options, scenes, GameEntry.FirstScene, (engine, folder) =>
{
    DesktopServices.Install(engine, options);
    GameEntry.InstallServices(engine, folder, options.VideoFill);
}).Run();
