/*
 * Checks that the options dialog mirrors the stored settings, applies a change as soon as a switch
 * is tapped, and writes it to the store under its own key. Tests open the dialog, tap widgets by
 * object name, then compare three places that must agree: the live game or engine value, the saved
 * value, and the widget. Reloading with LoadOptions shows that the saved value alone can restore a
 * setting. The rest covers the language buttons, the guide buttons, and the captions.
 */
using Wrenlow.Dialogs;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using static Wrenlow.State.GameState;

namespace Wrenlow.Tests.Dialogs;

public sealed class OptionsDialogTests : IDisposable
{
    readonly DialogWorld _world = new();
    readonly OptionsDialog _options;

    public OptionsDialogTests() => _options = _world.Dialog<OptionsDialog>("optionpopupmgr");

    public void Dispose() => _world.Dispose();

    bool IsOpen => _options.DialogPanel!.ActiveSelf;

    /// <summary>
    /// Keeps only the background music, in order, as pairs of source and whether it was started
    /// (true) or stopped (false), so other sounds do not disturb the comparisons.
    /// </summary>
    IEnumerable<(string, bool)> Music => _world.Host.Audio.Events.Where(e => e.Source == "bgm1").Select(e => (e.Source, e.Played));

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Opening_shows_the_switches_as_set_without_touching_the_music(bool music, bool sounds)
    {
        (_world.State.IsMusicOn, _world.State.IsSoundOn) = (music, sounds);
        // The settings are made before opening because the dialog copies them into its switches at
        // this point. Doing so must not count as a player's change: an event fired by setting a
        // switch would start or stop the music, and the event list below would not be empty.
        _options.OpenDialog();

        Assert.Equal(music, _options.MusicSwitch.IsOn);
        Assert.Equal(sounds, _options.SoundSwitch.IsOn);
        // The visible tick is checked apart from IsOn, since the switch could hold the right value
        // and still draw the wrong one.
        Assert.Equal(music, _world.Engine.FindIncludingInactive("Toggle1")!.FindChild("Background/Checkmark/checkpic")!.ActiveSelf);
        Assert.Empty(_world.Host.Audio.Events);
    }

    /// <summary>Which release this is, for a player telling what went wrong: the project's version, as --version says it.</summary>
    [Fact]
    public void The_foot_of_the_dialog_names_the_games_version()
    {
        _options.OpenDialog();

        var label = _world.Engine.FindIncludingInactive("versiontext")!;
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal(GameVersion.Title, label.GetComponent<Text>()!.Content);
        // The title must end in three dotted numbers, such as 1.2.3, with nothing after them.
        Assert.Matches(@"^Wrenlow \d+\.\d+\.\d+$", GameVersion.Title);
    }

    [Fact]
    public void The_music_switch_acts_at_once_and_each_switch_is_saved_the_moment_it_changes()
    {
        _options.OpenDialog();
        _world.Tap("Toggle1");
        Assert.False(_world.State.IsMusicOn);
        Assert.Equal(new[] { ("bgm1", false) }, Music);
        // The fallback is true, so a key that was never written would read as true and fail. Only
        // a saved false passes.
        Assert.False(_world.Host.Store.GetBool("isbgm", true));
        _world.Tap("Toggle2");
        Assert.False(_world.State.IsSoundOn);
        Assert.False(_world.Host.Store.GetBool("issfx", true));

        _world.Tap("Toggle1");
        Assert.True(_world.State.IsMusicOn);
        // The sound-effects switch was tapped in between, yet the music list has just its own stop
        // and start: Toggle2 must leave the music alone.
        Assert.Equal(new[] { ("bgm1", false), ("bgm1", true) }, Music);
        Assert.True(_world.Host.Store.GetBool("isbgm"));

        _world.Tap("closebtn");
        _world.Settle();
        Assert.False(IsOpen);
    }

    [Theory]
    [InlineData("Toggle3", "isreducedmotion")]
    [InlineData("Toggle4", "islargertext")]
    [InlineData("Toggle5", "ismuteunfocused")]
    public void The_calm_and_larger_text_switches_act_at_once_are_saved_and_come_back_on_the_next_load(string toggle, string key)
    {
        // Maps the storage key to the engine flag it controls; the last arm serves
        // "ismuteunfocused".
        bool InEffect() => key switch
        {
            "isreducedmotion" => _world.Engine.ReducedMotion,
            "islargertext" => _world.Engine.LargerText,
            _ => _world.Engine.MuteWhenUnfocused,
        };
        _options.OpenDialog();

        _world.Tap(toggle);

        Assert.True(InEffect());
        Assert.True(_world.Host.Store.GetBool(key));
        // Clears the live flags without touching the store, so that a true value after LoadOptions
        // can only have come from what was saved. The dialog is then opened again to make its
        // switch take up the loaded value.
        _world.Engine.ReducedMotion = _world.Engine.LargerText = _world.Engine.MuteWhenUnfocused = false;
        _world.State.LoadOptions();
        Assert.True(InEffect());
        _options.OpenDialog();
        Assert.True(_world.Engine.FindIncludingInactive(toggle)!.GetComponent<Toggle>()!.IsOn);

        _world.Tap(toggle);
        Assert.False(InEffect());
        // Turning the option off must write false and not merely leave the earlier true behind;
        // the true fallback also rules out a missing key.
        Assert.False(_world.Host.Store.GetBool(key, true));
    }

    [Fact]
    public void The_notifications_switch_is_on_in_a_new_game_and_off_it_is_saved_and_comes_back_on_the_next_load()
    {
        _options.OpenDialog();
        Assert.True(_options.NotifySwitch.IsOn);

        _world.Tap("Toggle6");

        Assert.False(_world.State.IsNotifyOn);
        Assert.False(_world.Host.Store.GetBool("isnotify", true));
        // Sets the live value opposite to the saved one. Assigning the property does not save it,
        // so the load must bring false back.
        _world.State.IsNotifyOn = true;
        _world.State.LoadOptions();
        Assert.False(_world.State.IsNotifyOn);
        _options.OpenDialog();
        Assert.False(_options.NotifySwitch.IsOn);
    }

    [Theory]
    [InlineData("enbtn", Language.English)]
    [InlineData("krbtn", Language.Korean)]
    [InlineData("jpbtn", Language.Japanese)]
    [InlineData("vnbtn", Language.Vietnamese)]
    public void A_language_button_saves_the_language_stops_the_music_and_restarts_from_the_intro(string button, Language language)
    {
        _world.State.CurrentLanguage = language; // the same language again still restarts
        _options.OpenDialog();

        _world.Tap(button);
        // The restart is a scene change, which is given one frame to take place before the scene
        // name is read.
        _world.Host.Frames(1);

        Assert.Equal(language, _world.State.CurrentLanguage);
        // The language is stored as the number of its enum value; -1 stands for no entry, so an
        // unsaved choice cannot pass for a language.
        Assert.Equal((int)language, _world.Host.Store.GetInt("ltype", -1));
        Assert.Equal(new[] { ("bgm1", false) }, Music);
        Assert.Equal("intro", _world.Engine.SceneName);
    }

    [Theory]
    [InlineData("tutorialbtn", 0, "word 15")]
    [InlineData("roomtutorialbtn", 1, "word 16")]
    [InlineData("artutorialbtn", 2, "word 23")]
    public void A_guide_button_opens_that_guide_over_the_options(string button, int kind, string title)
    {
        var s = _world.State;
        // All three guides get a line, so the button, and not which list happens to be filled,
        // decides which guide opens.
        foreach (var lines in new[] { s.GuideLines, s.RoomGuideLines, s.ArGuideLines }) lines.Add("first line");
        _options.OpenDialog();

        _world.Tap(button);

        Assert.Equal(kind, s.GuideKind);
        Assert.True(_world.Tutorial.DialogPanel!.ActiveSelf);
        Assert.Equal(title, _world.Tutorial.TitleText.Content);
        // The guide lies over the options without closing them, so the player returns to the
        // dialog after reading.
        Assert.True(IsOpen);
    }

    [Fact]
    public void The_captions_come_from_the_words_and_the_languages_keep_their_own_names_and_fonts()
    {
        Text[] captions = [_options.TitleText, _options.HeadingText, .. _options.Guides.Select(g => g.Caption),
            _options.ReducedMotionLabel, _options.LargerTextLabel, _options.MuteUnfocusedLabel, _options.NotifyLabel];
        // The order follows the array above: title, heading, three guides, then four switches. The
        // guide captions use words 15, 16 and 23, the same words that head the guides they open.
        Assert.Equal(new[] { "word 14", "word 6", "word 15", "word 16", "word 23", "word 45", "word 46", "word 47", "word 57" }, captions.Select(t => t.Content));

        var labels = new[] { "enbtn", "krbtn", "jpbtn", "vnbtn" }.Select(b => _world.Engine.FindIncludingInactive(b + "text")!.GetComponent<Text>()!);
        // These names are fixed text and not entries of the word list, so a player can find a
        // language even when the game is set to one they cannot read. Each label needs a font that
        // holds its script, whatever the current language.
        Assert.Equal(new[] { "English", "한국어", "日本語", "Tiếng Việt" }, labels.Select(l => l.Content));
        Assert.Equal(new[] { "font/COOKIERUN BOLD", "font/COOKIERUN BOLD", "font/corp_round_v1", "font/FrancoisOne-Regular" }, labels.Select(l => l.Font?.Path));
    }

    [Theory]
    [InlineData(Language.English, "enbtn")]
    [InlineData(Language.Vietnamese, "vnbtn")]
    public void The_language_in_use_wears_the_chosen_frame(Language language, string chosen)
    {
        _world.State.CurrentLanguage = language;
        // Called directly, without opening the dialog, since this call alone has to refresh the
        // frames. All four buttons are checked, so a frame left on a language chosen earlier would
        // fail.
        _options.ApplyLanguageFont();

        foreach (var button in new[] { "enbtn", "krbtn", "jpbtn", "vnbtn" })
        {
            var frame = _world.Engine.FindIncludingInactive(button)!.GetComponent<Image>()!.Sprite!.Path;
            Assert.Equal(button == chosen ? "ui/button/language_on" : "ui/button/language", frame);
        }
    }
}
