using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Bench;

/// <summary>
/// A session that sees everything, in a real window (under xvfb-run where there is no display): the
/// full garden and each of its dialogs, the full birdhouse and each of its dialogs, all thirty
/// backgrounds set in the room one after another, the AR view, and the garden again. For every step,
/// the longest frame from its start until it has settled (entering a scene or opening a dialog the
/// first time decodes and uploads its pictures) and the frames until all its pictures were drawn,
/// in a cold pass and a warm one (the tour again, in the same process); at the end the textures
/// held and the process's peak memory. Targets: no step's frame over 33 ms; peak memory at most 250 MB.
/// </summary>
public static class TourBenchmark
{
    const int Width = 540, Height = 960;

    /// <summary>Frames a step runs for: a dialog's opening swell and the scene's first pictures are over by then.</summary>
    const int SettleFrames = 40;

    static readonly string[] GardenDialogs = ["bookbtn", "birdbtn", "bgbtn", "settingbtn", "menubtn", "sharebtn"];

    /// <summary>The first page's boost offers, shown only while their boost is not running.</summary>
    static readonly string[] BoostOffers = ["autobtn1", "eggupgradebtn1"];
    static readonly string[] HouseDialogs = ["sharebtn"];

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("desktop tour: skipped, no display (run: xvfb-run -a dotnet run -c Release --project bench/Wrenlow.Bench -- tour)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Wrenlow tour");
        Raylib.SetTargetFPS(0);
        try
        {
            using var game = new DesktopGame(Letterbox.Fit(Width, Height));
            var steps = new List<TourStep>();
            var mostTextures = 0L;
            // The intro's first frames open the window and its fonts: not a scene's pictures, so not timed.
            // The loading screen's way into the first garden is: the player waits through it once.
            RunUntil(game, () => game.Engine.SceneName == "load", "the loading screen");
            EnterFirstGarden(game, steps);
            foreach (var pass in new[] { "cold", "warm" }) Tour(game, pass, steps, ref mostTextures);

            foreach (var name in steps.Select(s => s.Name).Distinct())
            {
                string Of(string pass, Func<TourStep, string> figure) => steps.FirstOrDefault(s => s.Name == name && s.Pass == pass) is { } step ? figure(step) : "-";
                output.WriteLine($"desktop tour, longest frame: {name}: cold {Of("cold", s => $"{s.LongestMs:0.0}")} ms, warm {Of("warm", s => $"{s.LongestMs:0.0}")} ms; " +
                                 $"pictures all in after {Of("cold", s => $"{s.FramesUntilDrawn}")} / {Of("warm", s => $"{s.FramesUntilDrawn}")} frames");
            }
            output.WriteLine($"desktop tour, longest frame of any step: cold {steps.Where(s => s.Pass == "cold").Max(s => s.LongestMs):0.0} ms, " +
                             $"warm {steps.Where(s => s.Pass == "warm").Max(s => s.LongestMs):0.0} ms (target <= 33 ms)");
            output.WriteLine($"desktop tour, textures held at most {mostTextures / 1024.0 / 1024:0} MB (budget {Desktop.Rendering.TextureCache.BudgetBytes / 1024 / 1024} MB, " +
                             $"over it only while one frame draws more)");
            output.WriteLine($"desktop tour, peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024:0} MB (target <= 250 MB)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Frames until <paramref name="reached"/>, for at most the intro's and the loading screen's time and a second.</summary>
    static void RunUntil(DesktopGame game, Func<bool> reached, string what)
    {
        for (var frames = 0; !reached(); frames++)
        {
            if (frames * DesktopGame.Step > FullGarden.FirstGardenSeconds + 1)
                throw new InvalidOperationException($"desktop tour: {what} did not come (the scene is \"{game.Engine.SceneName}\")");
            game.Frame();
        }
    }

    /// <summary>From the loading screen into the first garden and its first second there, timed as a step.</summary>
    static void EnterFirstGarden(DesktopGame game, List<TourStep> steps)
    {
        var longest = 0.0;
        var (frames, drawnAfter) = (0, 0);
        var clock = new Stopwatch();
        void Timed()
        {
            clock.Restart();
            game.Frame();
            longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
            frames++;
            if (game.Renderer.PicturesUnderway > 0) drawnAfter = frames + 1;
        }
        while (game.Engine.SceneName != "main")
        {
            if (frames * DesktopGame.Step > FullGarden.FirstGardenSeconds) throw new InvalidOperationException("desktop tour: the loading screen never opened the garden");
            Timed();
        }
        for (var i = 0; i < SettleFrames; i++) Timed();
        steps.Add(new TourStep("cold", "entering the first garden", longest, drawnAfter));
    }

    /// <summary>A step of the tour: its longest frame, and the frames until no picture was on its way any more (one first drawn late, an egg's next look, counts too).</summary>
    sealed record TourStep(string Pass, string Name, double LongestMs, int FramesUntilDrawn);

    /// <summary>One pass of the whole tour: the first finds nothing decoded, the second whatever the budget kept, and the system's file cache.</summary>
    static void Tour(DesktopGame game, string pass, List<TourStep> steps, ref long mostTextures)
    {
        var most = mostTextures;
        // A step runs its frames through the timed frame it is given, then those of settling.
        void Step(string name, Action<Action> act) => StepOf(pass, name, act);
        void StepOf(string stepPass, string name, Action<Action> act)
        {
            var longest = 0.0;
            var frames = 0;
            var drawnAfter = 0;
            var clock = new Stopwatch();
            void TimedFrame()
            {
                clock.Restart();
                game.Frame();
                longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
                most = Math.Max(most, game.Renderer.TextureBytes);
                frames++;
                if (game.Renderer.PicturesUnderway > 0) drawnAfter = frames + 1;
            }
            act(TimedFrame);
            for (var i = 0; i < SettleFrames; i++) TimedFrame();
            steps.Add(new TourStep(stepPass, name, longest, drawnAfter));
        }

        // A dialog is opened twice in a row, cold and warm: the garden entered a second time has a guide's sheet over its buttons.
        void Dialogs(string scene, string[] buttons)
        {
            if (pass != "cold") return;
            foreach (var button in buttons)
            foreach (var dialogPass in new[] { "cold", "warm" })
                OpenAndClose(game, scene, button, (name, act) => StepOf(dialogPass, name, act));
        }

        Step("the full garden", frame => FullGarden.Open(game.Engine, frame));
        Dialogs("garden", GardenDialogs);
        if (pass == "cold")
        {
            // The full garden runs every boost: the first page's stop for their offers to show, and start again.
            var garden = game.Engine.FindComponent<GardenScreen>("mainmgr")!;
            garden.SwitchEggBoost(0, false);
            garden.SwitchFeeder(0, false);
            game.Frames(SettleFrames);
            Dialogs("garden", BoostOffers);
            garden.SwitchEggBoost(0, true);
            garden.SwitchFeeder(0, true);
        }

        Step("the birdhouse", frame => FullRoom.Open(game.Engine, frame));
        Dialogs("birdhouse", HouseDialogs);
        var room = game.Engine.FindComponent<BirdhouseScreen>("housemgr")!;
        for (var bg = 0; bg < GameState.BackgroundTotal; bg++)
        {
            var number = bg;
            Step($"background {bg + 1}", _ => room.ChangeBackground(number));
        }
        FullRoom.CheckFull(game.Engine);

        Step("the AR view", frame =>
        {
            game.Engine.LoadScene("ar");
            frame();
        });
        if (game.Engine.SceneName != "ar") throw new InvalidOperationException($"the AR view did not open (the scene is \"{game.Engine.SceneName}\")");
        Step("the garden again", frame => FullGarden.Open(game.Engine, frame));
        mostTextures = most;
    }

    /// <summary>
    /// Opens a dialog with its button and closes it with the back key. A button still covered by the dialog
    /// before (its shade fading) is waited for; one the scene does not offer within two seconds stops the tour.
    /// </summary>
    static void OpenAndClose(DesktopGame game, string scene, string button, Action<string, Action<Action>> step)
    {
        // A notice the full garden raised meanwhile (a like milestone, an egg hatched) is read and put away first;
        // the passing news of experience for a bird owned goes by itself and holds nothing up.
        while (game.Engine.FindComponent<NoticeDialog>("alampopupmgr") is { IsModal: true, DialogPanel.ActiveInHierarchy: true })
        {
            game.WaitUntilClickable("closebtn");
            game.Click("closebtn");
            game.Frames(SettleFrames);
        }
        try
        {
            game.WaitUntilClickable(button);
        }
        catch (InvalidOperationException whyNot)
        {
            throw new InvalidOperationException($"desktop tour: {scene} has no \"{button}\" to click: {whyNot.Message}");
        }
        step($"{scene}, {button}", frame =>
        {
            WidgetLookup.FindClickable(game.Engine, button, out var point, out _);
            game.Engine.Input.SetPointer(point, held: true);
            frame();
            game.Engine.Input.SetPointer(point, held: false);
            frame();
        });
        // The share sheet over the window goes with its own button; every dialog with the back key.
        if (WidgetLookup.FindClickable(game.Engine, ShareSheetOverlay.CloseButtonName, out _, out _) != null) game.Click(ShareSheetOverlay.CloseButtonName);
        else game.Engine.Input.TapKey(Key.Escape);
        game.Frames(SettleFrames);
    }
}
