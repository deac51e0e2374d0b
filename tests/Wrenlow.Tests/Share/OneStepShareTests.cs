/*
 * Starts the whole game headless and checks the picture, the text file and the sheet that the
 * garden's one-step share produces. The constructor puts in the services, starts the first scene
 * and waits until the garden is up, so each test begins there. OneStepSharing only asks for the
 * picture; a frame must run before LastShared holds the result. The capture and the late probe
 * write to the same _log, which is how their order within a frame is compared.
 */
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Share;
using Wrenlow.Startup;
using Wrenlow.State;

namespace Wrenlow.Tests.Share;

/// <summary>The garden's one-step share, in the whole game started from the intro.</summary>
public sealed class OneStepShareTests : IDisposable
{
    /// <summary>The headless picture, written down in the frame log when it is taken.</summary>
    sealed class LoggedCapture(List<string> log, Func<long> frame) : IScreenCapture
    {
        readonly PlainScreenCapture _plain = new();

        public void CaptureFrame(string path, Action<bool> done)
        {
            // Logged when the capture is called, not when done reports back, so the entry marks
            // the moment of the picture.
            log.Add($"capture@{frame()}");
            _plain.CaptureFrame(path, done);
        }

        public void CapturePhoto(string path, Action<string?> done) => _plain.CapturePhoto(path, done);
    }

    readonly ShareFolder _folder = new();
    readonly List<string> _log = new();
    readonly HeadlessHost _host;
    readonly DesktopShareSheet _sheet;

    public OneStepShareTests()
    {
        _host = new HeadlessHost(GameEntry.Scenes);
        _host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        _sheet = SystemSheets.ShareSheet(_host.Engine, _folder.DataFolder, new LoggedCapture(_log, () => _host.Engine.Clock.FrameCount));
        _host.Engine.Services.Set<IShareSheet>(_sheet);
        // Has to be in place before Start, since a new game takes its first language from it.
        _host.Engine.Services.Set(new StartLanguage { FirstStart = GameState.Language.Japanese });
        _host.Start(GameEntry.FirstScene);
        _host.Seconds(4);
        Assert.Equal("main", _host.Engine.SceneName);
    }

    public void Dispose()
    {
        // The folder goes last, after the game that writes into it has stopped.
        _host.Engine.Quit();
        _host.Dispose();
        _folder.Dispose();
    }

    GardenScreen Garden => _host.Engine.FindComponent<GardenScreen>("mainmgr")!;

    [Fact]
    public void The_garden_is_shared_under_the_local_time_with_a_note_in_the_players_language_about_the_collection()
    {
        _host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        _host.WallClockFollowsFrames = false;
        Garden.OneStepSharing();
        _host.Frames();

        var shared = _sheet.LastShared!;
        Assert.Equal(_folder.SharePath("wrenlow-garden-20260703-140509.png"), shared.PicturePath);
        // A new game on a Japanese machine speaks Japanese and has its first bird.
        Assert.Equal("レンロウで育てた私の庭を見に来てね！\n集めた小鳥: 1/90 #レンロウ", shared.Message);
        Assert.Equal("", shared.Subject);
        // An empty subject adds no heading, so the file is just the message and a line end.
        Assert.Equal(shared.Message + "\n", File.ReadAllText(shared.TextPath));
        Assert.Equal((PlainScreenCapture.Width, PlainScreenCapture.Height), Wrenlow.Platform.Resources.PngHeader.Read(shared.PicturePath));

        _host.Seconds(0.5);
        Assert.True(_sheet.IsOpen);
        _host.Click("shareclosebtn");
        _host.Seconds(0.3);
        Assert.False(_sheet.IsOpen);
        Assert.Null(_host.Engine.Find("sharesheet"));
    }

    [Fact]
    public void Two_shares_in_one_second_keep_two_pictures_and_two_texts()
    {
        _host.WallClock.Now = new DateTime(2026, 7, 3, 14, 5, 9, DateTimeKind.Local);
        _host.WallClockFollowsFrames = false;

        // The stopped clock gives both shares the same name, and the frame between them lets the
        // first files be written. The second share then gets -2 on picture and text alike, which
        // keeps the pair together.
        Garden.OneStepSharing();
        _host.Frames();
        var first = _sheet.LastShared!;
        Garden.OneStepSharing();
        _host.Frames();
        var second = _sheet.LastShared!;

        Assert.Equal(_folder.SharePath("wrenlow-garden-20260703-140509-2.png"), second.PicturePath);
        Assert.Equal(_folder.SharePath("wrenlow-garden-20260703-140509-2.txt"), second.TextPath);
        Assert.All([first.PicturePath, first.TextPath, second.PicturePath, second.TextPath], path => Assert.True(File.Exists(path), path));
    }

    [Fact]
    public void The_picture_is_taken_once_after_every_step_of_the_frame_it_was_asked_in()
    {
        var probe = new Node("lateprobe");
        probe.AddComponent(new LateLog(_log, () => _host.Engine.Clock.FrameCount));
        _host.Engine.AddRoot(probe);
        _host.Frames();

        Garden.OneStepSharing();
        Assert.DoesNotContain(_log, e => e.StartsWith("capture"));
        // The extra frames give a second capture time to show up, which Single would then reject.
        _host.Frames(3);

        // If the entry is capture@57, the frame is 57 and the entry just before it must be
        // late@57: the picture came after that frame's last step.
        var frame = _log.Single(e => e.StartsWith("capture")).Split('@')[1];
        Assert.Equal($"late@{frame}", _log[_log.IndexOf($"capture@{frame}") - 1]);
    }

    /// <summary>Writes down each late frame step, the last step of a frame before the end-of-frame routines.</summary>
    sealed class LateLog(List<string> log, Func<long> frame) : Component
    {
        protected override void LateUpdate() => log.Add($"late@{frame()}");
    }
}
