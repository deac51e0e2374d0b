/*
 * Exercises the desktop share sheet on a small two-scene host, checking the kept files, the
 * labels, the buttons and how the sheet comes and goes. ShareScreenshot keeps picture and text in
 * the share folder and opens an overlay named sharesheet; the files are there when the call
 * returns, while tests let time pass before using the overlay. They read labels through Shown and
 * press through the host. The class sits in the HearsTheLog collection because one test listens to
 * a static log event, and xUnit doesn't run tests of one collection side by side.
 */
using System.Numerics;
using SkiaSharp;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Share;
using Wrenlow.Startup;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Share;

/// <summary>The desktop's share sheet on a small screen with one button under it.</summary>
[Collection(HearsTheLog.Name)]
public sealed class ShareSheetTests : IDisposable
{
    const string Message = "This is a sample sharing message #sampleshare";

    /// <summary>A capture that only says whether it wrote, for the sheet's reaction to a failed one.</summary>
    sealed class RefusingCapture : IScreenCapture
    {
        /// <summary>
        /// Reports failure at once and writes no file, so the sheet learns of the refusal inside
        /// its own call.
        /// </summary>
        public void CaptureFrame(string path, Action<bool> done) => done(false);

        public void CapturePhoto(string path, Action<string?> done) => done("refused");
    }

    /// <summary>A file manager and a clipboard that keep what they were handed.</summary>
    sealed class RecordingDesktop : IFileManager, IClipboard
    {
        public List<string> Shown { get; } = new();

        public string? Clipboard { get; private set; }

        public void Show(string folder) => Shown.Add(folder);

        public void SetText(string text) => Clipboard = text;
    }

    readonly ShareFolder _folder = new();
    readonly HeadlessHost _host;
    readonly DesktopShareSheet _sheet;
    int _presses;

    /// <summary>
    /// xUnit builds the class through this constructor; the private one lets a test choose another
    /// capture.
    /// </summary>
    public ShareSheetTests() : this(new PlainScreenCapture()) { }

    ShareSheetTests(IScreenCapture capture)
    {
        _host = new HeadlessHost([new SceneOf("screen", BuildScreen), new SceneOf("other", _ => { })]);
        _sheet = SystemSheets.ShareSheet(_host.Engine, _folder.DataFolder, capture);
        _host.Start("screen");
        _host.Frames();
    }

    void BuildScreen(SceneRoot scene)
    {
        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        var button = canvas.Add(new Node("gamebtn") { Size = new Vector2(300, 120) });
        button.AddComponent(new Image());
        button.AddComponent(new Button()).Clicked += () => _presses++;
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    Node? Overlay => _host.Engine.Find("sharesheet");

    /// <summary>
    /// Looks at active nodes only, so a missing or hidden label fails the test here.
    /// </summary>
    string Shown(string name) => Overlay!.FindInSubtree(name, includeInactive: false)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The rows cover a plain name, a name without extension, which gains .png, and
    /// ../../outside.png, of which only the last part is used, so the file stays in the share
    /// folder. A subject becomes a heading and a blank line before the message.
    /// </summary>
    [Theory]
    [InlineData("garden.png", "", "garden.png", "garden.txt", Message + "\n")]
    [InlineData("garden", "", "garden.png", "garden.txt", Message + "\n")]
    [InlineData("../../outside.png", "My garden", "outside.png", "outside.txt", "Subject: My garden\n\n" + Message + "\n")]
    public void The_picture_and_its_text_are_kept_in_the_share_folder(string fileName, string subject, string picture, string text, string written)
    {
        _sheet.ShareScreenshot(fileName, Message, subject);

        var png = _folder.SharePath(picture);
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((PlainScreenCapture.Width, PlainScreenCapture.Height), (bitmap.Width, bitmap.Height));
        Assert.Equal(written, File.ReadAllText(_folder.SharePath(text)));
        Assert.Equal(new SharedPicture(png, _folder.SharePath(text), Message, subject), _sheet.LastShared);
        // Comparing the full listing also shows that no other file is left beside the two.
        Assert.Equal([picture, text], Directory.GetFiles(_sheet.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_sheet_shows_the_picture_small_the_text_and_where_they_were_kept()
    {
        _sheet.ShareScreenshot("garden.png", Message, "My garden");
        _host.Seconds(0.5);

        Assert.True(_sheet.IsOpen);
        Assert.Equal(Message, Shown("sharemessage"));
        Assert.Equal("My garden", Shown("sharesubject"));
        Assert.Equal(_sheet.Folder, Shown("sharewhere"));
        Assert.Equal("garden.png\ngarden.txt", Shown("sharefiles"));
        var picture = Overlay!.FindInSubtree("sharepicture", includeInactive: false)!;
        Assert.Equal(_folder.SharePath("garden.png"), picture.GetComponent<Image>()!.Sprite!.FilePath);
        Assert.InRange(picture.Size.Y, 1, Canvas.Height / 2);
        var order = Overlay.GetComponent<Canvas>()!.SortOrder;
        Assert.True(order > BuiltInVideoNetwork.OverlaySortOrder && order > MessageDialogLayout.SortOrder, "the sheet draws above a video and every dialog");
    }

    [Fact]
    public void Open_folder_hands_the_share_folder_to_the_file_manager_and_copy_text_puts_the_message_on_the_clipboard()
    {
        // One recorder plays both services. The sheet was built earlier, so it has to look them up
        // later than its own construction.
        var desktop = new RecordingDesktop();
        _host.Engine.Services.Set<IFileManager>(desktop);
        _host.Engine.Services.Set<IClipboard>(desktop);
        _sheet.ShareScreenshot("garden.png", Message, "My garden");
        _host.Seconds(0.5);

        Assert.Equal(("Open folder", "Copy text"), (Shown("shareopentext"), Shown("sharecopytext")));
        _host.Click("shareopenbtn");
        _host.Click("sharecopybtn");

        Assert.Equal([_sheet.Folder], desktop.Shown);
        Assert.Equal(Message, desktop.Clipboard);
        Assert.True(_sheet.IsOpen, "the sheet stays open for the other button and for closing");
    }

    [Fact]
    public void The_copy_button_says_copied_for_a_moment_then_its_own_words_again()
    {
        _host.Engine.Services.Set<IClipboard>(new RecordingDesktop());
        _sheet.ShareScreenshot("garden.png", Message, "");
        _host.Seconds(0.5);

        _host.Click("sharecopybtn");
        _host.Seconds(1);
        Assert.Equal("Copied", Shown("sharecopytext"));
        // This press comes 1 s after the first and starts the time anew: the label still says
        // Copied 1 s later and has turned back by 1.6 s. If the first press's time still counted,
        // the label would already have changed at the 2 s check.
        _host.Click("sharecopybtn");
        _host.Seconds(1);
        Assert.Equal("Copied", Shown("sharecopytext"));
        _host.Seconds(0.6);
        Assert.Equal("Copy text", Shown("sharecopytext"));
    }

    [Fact]
    public void Without_a_file_manager_open_folder_says_in_one_log_line_where_the_files_are()
    {
        var lines = new List<string>();
        void Keep(string line) => lines.Add(line);
        _sheet.ShareScreenshot("garden.png", Message, "");
        _host.Seconds(0.5);

        // Listening starts once the sheet is open, so lines written while it opened aren't
        // collected. The static event outlives the test, hence the removal in finally, even when
        // the click throws.
        Log.Written += Keep;
        try
        {
            _host.Click("shareopenbtn");
        }
        finally
        {
            Log.Written -= Keep;
        }

        Assert.Equal([$"no file manager to open the share folder; the shared files are in {_sheet.Folder}"], lines);
    }

    [Fact]
    public void Without_a_subject_the_sheet_shows_none()
    {
        _sheet.ShareScreenshot("garden.png", Message, "");
        _host.Seconds(0.5);
        // Inactive nodes are searched too: the subject label must not exist, not just be hidden.
        Assert.Null(Overlay!.FindInSubtree("sharesubject", includeInactive: true));
    }

    [Fact]
    public void The_sheet_takes_every_touch_until_it_is_closed_and_then_fades_away()
    {
        _sheet.ShareScreenshot("garden.png", Message, "");
        _host.Seconds(0.5);

        // Click throws for a button it can't reach, which shows that the sheet is in the way. The
        // raw tap that follows has no such check, so the press count tells whether it got through.
        Assert.Throws<InvalidOperationException>(() => _host.Click("gamebtn"));
        _host.Tap(new Vector2(Canvas.Width / 2, Canvas.Height / 2));
        Assert.Equal(0, _presses);

        _host.Click("shareclosebtn");
        // IsOpen drops with the click itself; the overlay node has 0.3 s to fade and must then be
        // gone.
        Assert.False(_sheet.IsOpen);
        _host.Seconds(0.3);
        Assert.Null(Overlay);
        _host.Click("gamebtn");
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void The_sheet_stays_over_a_scene_change_until_the_player_closes_it()
    {
        _sheet.ShareScreenshot("garden.png", Message, "");
        _host.Frames();

        // The overlay is one of the engine's long-lived roots, so loading a scene doesn't remove
        // it with the old one.
        _host.Engine.LoadScene("other");
        _host.Seconds(0.5);

        Assert.True(_sheet.IsOpen);
        _host.Click("shareclosebtn");
        _host.Seconds(0.3);
        Assert.Null(Overlay);
    }

    [Fact]
    public void Sharing_again_under_the_same_name_keeps_the_earlier_files_and_replaces_the_sheet()
    {
        _sheet.ShareScreenshot("garden.png", "first", "");
        _host.Seconds(0.5);
        _sheet.ShareScreenshot("garden.png", "second", "");
        _host.Seconds(0.5);

        Assert.Equal("first\n", File.ReadAllText(_folder.SharePath("garden.txt")));
        Assert.Equal("second\n", File.ReadAllText(_folder.SharePath("garden-2.txt")));
        Assert.True(File.Exists(_folder.SharePath("garden-2.png")));
        // A replaced sheet may still be listed after it is destroyed, so just the live ones are
        // counted.
        Assert.Single(_host.Engine.LongLivedRoots, r => r.Name == "sharesheet" && !r.IsDestroyed);
        Assert.Equal("second", Shown("sharemessage"));
    }

    [Fact]
    public void A_picture_that_could_not_be_taken_opens_no_sheet_and_writes_no_text()
    {
        // The capture is fixed at construction, so this test builds a second instance with its own
        // host and folder; using disposes that one, and xUnit the first.
        using var refused = new ShareSheetTests(new RefusingCapture());

        refused._sheet.ShareScreenshot("garden.png", Message, "");
        refused._host.Seconds(0.5);

        Assert.False(refused._sheet.IsOpen);
        Assert.Null(refused._sheet.LastShared);
        Assert.False(File.Exists(refused._folder.SharePath("garden.txt")));
    }
}
