/*
 * Runs the game's real scene list on a headless host and follows it from "intro" through "load" to
 * "main". Launch starts one run on a given key-value store; launching again on the same store
 * plays the next start of the same save, since the store is what the two runs share. Tests move
 * time on with Frames and Seconds, then compare the scene name, the game state and the stored
 * keys. Nearly all of them use the default assets; the last works on a copy with one file removed.
 */
using Wrenlow.Dialogs;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Tests.Startup;

/// <summary>The app's start as a player lives it: logo, loading screen, garden; then the next start.</summary>
public sealed class StartupFlowTests : IDisposable
{
    /// <summary>
    /// Holds each launched host, as some tests have two running on one store; Dispose quits them
    /// even when an assertion fails.
    /// </summary>
    readonly List<HeadlessHost> _hosts = new();

    public void Dispose()
    {
        foreach (var host in _hosts) host.Engine.Quit();
    }

    /// <summary>
    /// Services are registered before Start, so the first scene already finds them. Without a
    /// language no StartLanguage is registered at all, which is the case of a host that names none;
    /// without assets the host uses its default root.
    /// </summary>
    HeadlessHost Launch(IKeyValueStore store, string? assets = null, StartLanguage? language = null)
    {
        var host = new HeadlessHost(GameEntry.Scenes, store, assetRoot: assets);
        host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        if (language != null) host.Engine.Services.Set(language);
        _hosts.Add(host);
        return host.Start(GameEntry.FirstScene);
    }

    /// <summary>
    /// Works only while the scene has a "progress" node, so callers check that "load" is still
    /// showing.
    /// </summary>
    static string ProgressLine(HeadlessHost host) => host.Engine.Find("progress")!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Single throws when two long-lived roots share the name, so this lookup also guards against
    /// duplicates.
    /// </summary>
    static T LongLived<T>(HeadlessHost host, string name) where T : class =>
        host.Engine.LongLivedRoots.Single(r => r.Name == name).GetComponent<T>()!;

    /// <summary>
    /// Joins the groups in order and keeps repeats, which matters because the boost keys are
    /// written twice in a first start.
    /// </summary>
    static IEnumerable<string> Keys(params IEnumerable<string>[] groups) => groups.SelectMany(g => g);

    [Fact]
    public void A_first_start_saves_the_machines_language_walks_the_five_save_steps_and_opens_the_garden()
    {
        var store = new RecordingStore();
        var host = Launch(store, language: new StartLanguage { FirstStart = GameState.Language.Vietnamese });
        var game = host.Game();

        // The two waits bracket the logo: still there after 2.9 seconds, gone after 3.1.
        host.Seconds(2.9);
        Assert.Equal("intro", host.Engine.SceneName);
        host.Seconds(0.2);
        Assert.Equal("load", host.Engine.SceneName);
        Assert.Equal(GameState.Language.Vietnamese, game.CurrentLanguage);
        // Vietnamese is stored as 3, and already before the save steps have finished.
        Assert.Equal(3, store.GetInt("ltype"));

        var lines = new List<string>();
        // Notes each new progress line once. The limit of 60 frames ends the loop if the loading
        // screen never gives way, and the scene check below then fails.
        for (var frame = 0; frame < 60 && host.Engine.SceneName == "load"; frame++)
        {
            host.Frames(1);
            // The scene is asked for again because the frame just run may have opened the garden,
            // where the progress line is gone.
            if (host.Engine.SceneName == "load" && (lines.Count == 0 || lines[^1] != ProgressLine(host))) lines.Add(ProgressLine(host));
        }
        Assert.Equal("main", host.Engine.SceneName);
        Assert.Equal(5, game.FirstRunSteps);
        var messages = game.Messages;
        // One message for each of the five save steps, in the order shown; lines that follow them
        // are not compared.
        Assert.Equal(new[] { messages[14], messages[10], messages[11], messages[12], messages[13] }, lines.Take(5));

        // The exact order of the first writes, with the language ahead of everything else. The
        // boost keys come once near the start and again after the eggs.
        var expected = Keys(
            ["ltype"],
            SaveKeys.Boosts,
            ["nowgoldtime", "isfirsttutorial", "isfirstroomtutorial", "isbgm", "issfx", "isreducedmotion", "islargertext", "ismuteunfocused", "isnotify", "isfirstar"],
            SaveKeys.Paid,
            SaveKeys.Main, SaveKeys.Eggs, SaveKeys.Boosts,
            SaveKeys.Seeds,
            SaveKeys.Birds,
            SaveKeys.Houses);
        // Compares only as many writes as are expected, so later saves by the garden do not
        // matter.
        Assert.Equal(expected, store.Written.Take(expected.Count()));
        Assert.True(game.Birds[0].IsOpen);
        Assert.Equal(GameState.GameMode.Title, game.Mode);
    }

    [Fact]
    public void A_second_start_restores_in_one_frame_of_the_loading_screen()
    {
        var store = new MemoryKeyValueStore();
        var first = Launch(store);
        // Four seconds cover the logo and the whole first run.
        first.Seconds(4);
        Assert.Equal("main", first.Engine.SceneName);
        // Gold is changed and saved by hand so that the second run can only have 1234 from the
        // store.
        first.Game().Gold = 1234;
        first.Game().SaveDefault();

        var second = Launch(store);
        while (second.Engine.SceneName == "intro") second.Frames(1);
        Assert.Equal("load", second.Engine.SceneName);
        Assert.False(second.Engine.FindIncludingInactive("welcome")!.ActiveSelf);
        second.Frames(2);
        Assert.Equal("main", second.Engine.SceneName);
        Assert.Equal(1234, second.Game().Gold);
    }

    [Theory]
    [InlineData(5, 5)] // ready after five frames: opened then
    [InlineData(null, 90)] // never ready: opened after the longest wait, 1.5 s
    public void The_loading_screen_builds_the_garden_and_opens_it_once_the_host_has_it_ready(int? readyAfterFrames, int framesOnTheLoadingScreen)
    {
        var store = new MemoryKeyValueStore();
        var first = Launch(store);
        first.Seconds(4);
        first.Game().SaveDefault();

        var second = Launch(store);
        var frames = 0;
        // Comparing with a null readyAfterFrames gives false, so that case never reports the
        // garden ready and has to run into the longest wait: 1.5 s, or 90 frames at 60 a second.
        second.Engine.PreparedSceneDrawable = () => frames >= readyAfterFrames;
        while (second.Engine.SceneName == "intro") second.Frames(1);
        // Counts the frames that end with the loading screen still up; the break skips the
        // increment for the frame that opens the garden. The limit of 200 keeps a stuck screen
        // from looping for good.
        for (; second.Engine.SceneName == "load" && frames < 200; frames++)
        {
            second.Frames(1);
            if (second.Engine.SceneName != "load") break;
            // Waiting, it goes on saying it loads.
            Assert.NotNull(second.Engine.PreparedSceneRoots);
            Assert.Equal(second.Game().Messages[16], ProgressLine(second));
        }
        Assert.Equal("main", second.Engine.SceneName);
        // One frame either way is allowed, so 4 to 6 or 89 to 91 pass.
        Assert.InRange(frames, framesOnTheLoadingScreen - 1, framesOnTheLoadingScreen + 1);
    }

    /// <summary>
    /// The stored numbers are 0 English, 1 Korean, 2 Japanese and 3 Vietnamese. The run's language
    /// wins for speaking but is not saved: with 1 stored and a Japanese run the game speaks
    /// Japanese and still stores 1.
    /// </summary>
    public static TheoryData<int?, GameState.Language?, GameState.Language?, GameState.Language, int> Languages => new()
    {
        // saved ltype (null: a new game), the machine's language (null: a host that names none), this run's, spoken, saved after
        { null, null, null, GameState.Language.English, 0 },
        { null, GameState.Language.Korean, null, GameState.Language.Korean, 1 },
        { null, GameState.Language.Japanese, null, GameState.Language.Japanese, 2 },
        { 3, GameState.Language.Korean, null, GameState.Language.Vietnamese, 3 },
        { 1, null, GameState.Language.Japanese, GameState.Language.Japanese, 1 },
        { null, GameState.Language.Korean, GameState.Language.English, GameState.Language.English, 1 },
        // A saved value no language has is mended to the machine's.
        { 9, GameState.Language.Vietnamese, null, GameState.Language.Vietnamese, 3 },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_saved_language_is_kept_a_new_game_takes_the_machines_and_a_run_may_speak_another(
        int? saved, GameState.Language? machine, GameState.Language? run, GameState.Language spoken, int savedAfter)
    {
        var store = new MemoryKeyValueStore();
        // With null the key stays absent, which is what makes it a new game.
        if (saved != null) store.SetInt("ltype", saved.Value);
        // With neither language given no service is registered; with only a run language,
        // FirstStart has to hold something and is English.
        var host = Launch(store, language: machine == null && run == null ? null
            : new StartLanguage { FirstStart = machine ?? GameState.Language.English, ForRun = run });

        host.Seconds(4);

        Assert.Equal("main", host.Engine.SceneName);
        Assert.Equal(spoken, host.Game().CurrentLanguage);
        Assert.Equal(savedAfter, store.GetInt("ltype"));
    }

    /// <summary>
    /// A first start writes "ltype" before its other keys, so a store with the language and little
    /// else is one that stopped early. The gold found there must be kept and the rest filled in.
    /// </summary>
    [Fact]
    public void A_first_run_cut_short_restores_the_defaults_and_writes_the_missing_keys()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("ltype", 0);
        store.SetDouble("totalgold", 42);
        var host = Launch(store);
        host.Seconds(3.4);
        Assert.Equal("main", host.Engine.SceneName);
        var game = host.Game();
        Assert.Equal(42, game.Gold);
        Assert.True(game.Birds[0].IsOpen);
        // The high indices, 89 and 29, show that the missing keys are written far down the lists
        // and not just for the first entries.
        Assert.True(store.HasKey("unitopen89"));
        Assert.True(store.HasKey("bghouseequit29"));
    }

    [Fact]
    public void Changing_the_language_reloads_every_text_without_a_second_set_of_long_lived_objects()
    {
        var store = new MemoryKeyValueStore();
        // Started in Japanese for this run: the player's choice in the options outlasts it.
        var host = Launch(store, language: new StartLanguage { ForRun = GameState.Language.Japanese });
        host.Seconds(4);
        var japanese = host.Game().Words[6];
        host.Click("startbtn");
        host.Seconds(1);
        // A new game shows the garden guide after the title: page through it to its end.
        var guide = host.Engine.Find("Canvas6")!.GetComponent<GuideDialog>()!;
        // Each click turns a page or closes the guide; the limit of 12 ends the loop if it never
        // closes, and the assertion after it tells the two apart.
        for (var page = 0; page < 12 && guide.DialogPanel!.ActiveSelf; page++)
        {
            host.Click("closebtn");
            host.Seconds(0.5);
        }
        Assert.False(guide.DialogPanel!.ActiveSelf);
        host.Click("settingbtn");
        host.Seconds(0.5);
        host.Click("enbtn");
        // Long enough for the reload to end in the garden again.
        host.Seconds(4.5);

        Assert.Equal("main", host.Engine.SceneName);
        var game = host.Game();
        Assert.Equal(GameState.Language.English, game.CurrentLanguage);
        // The choice made in the options is stored, unlike the Japanese that was only for this
        // run.
        Assert.Equal(0, store.GetInt("ltype"));
        Assert.NotEqual(japanese, game.Words[6]);
        // Looks at the caption on the button, not just the word list, to show that the rebuilt
        // garden uses the new language.
        Assert.Equal(game.Words[6], host.Engine.Find("settingbtn")!.FindChild("caption")!.GetComponent<Text>()!.Content);
        foreach (var name in new[] { "SoundMgr", "Canvas6", "Canvas7", "videomgr" })
            Assert.Equal(1, host.Engine.LongLivedRoots.Count(r => r.Name == name));
        // The run's services still hand out the ones the first pass made.
        var services = host.Engine.Services;
        Assert.Same(LongLived<MessageDialog>(host, "Canvas7"), services.Get<MessageDialog>());
        Assert.Same(LongLived<GuideDialog>(host, "Canvas6"), services.Get<GuideDialog>());
        Assert.Same(LongLived<SoundPlayer>(host, "SoundMgr"), services.Get<SoundPlayer>());
        Assert.Same(LongLived<VideoManager>(host, "videomgr"), services.Get<VideoManager>());
        // This dialog outlived the reload, so its caption must have been renewed in place.
        Assert.Equal(game.Words[1], host.Engine.FindIncludingInactive("Canvas7")!.GetComponent<MessageDialog>()!.CancelCaption.Content);
    }

    [Fact]
    public void A_missing_text_file_stops_the_start_with_its_path()
    {
        var assets = Directory.CreateTempSubdirectory("wrenlow-broken-").FullName;
        try
        {
            // Copies the data and config folders alone, with their layout, so the shipped files
            // stay untouched when one is deleted.
            var source = Path.Combine(AppContext.BaseDirectory, "assets");
            foreach (var file in Directory.GetFiles(Path.Combine(source, "data"), "*", SearchOption.AllDirectories)
                         .Concat(Directory.GetFiles(Path.Combine(source, "config"))))
            {
                var target = Path.Combine(assets, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            // The file removed belongs to the language this start will use; a gap in another
            // folder would not show that the start reads it.
            File.Delete(Path.Combine(assets, "data", "jp", "name", "bird.txt"));
            var host = Launch(new MemoryKeyValueStore(), assets, new StartLanguage { FirstStart = GameState.Language.Japanese });
            // The fault comes out of the very first frame, while the logo scene is starting, and
            // not later from the loading screen.
            var fault = Assert.Throws<ResourceFault>(() => host.Frames(1));
            Assert.StartsWith("data/jp/name/bird", fault.Message);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }
}
