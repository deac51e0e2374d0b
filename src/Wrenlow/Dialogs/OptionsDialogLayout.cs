using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The garden's options "optionpopupmgr": music and sound switches, the four languages (each
/// written in itself, in its own font, the one in use framed as chosen), the three guides, and the
/// reduced motion, larger text, silence-in-the-background and notification switches, with the game's version at the foot.
/// The garden adds it to its canvas.
/// </summary>
public static class OptionsDialogLayout
{
    /// <summary>The language buttons, with each language's name as its speakers write it.</summary>
    static readonly (string Button, GameState.Language Language, string OwnName)[] Languages =
    [
        ("enbtn", GameState.Language.English, "English"),
        ("krbtn", GameState.Language.Korean, "한국어"),
        ("jpbtn", GameState.Language.Japanese, "日本語"),
        ("vnbtn", GameState.Language.Vietnamese, "Tiếng Việt"),
    ];

    static readonly (string Button, string Sprite, GuideDialog.GuideKind Guide)[] Guides =
    [
        ("tutorialbtn", "ui/button/wide_green", GuideDialog.GuideKind.Garden),
        ("roomtutorialbtn", "ui/button/wide_orange", GuideDialog.GuideKind.Birdhouse),
        ("artutorialbtn", "ui/button/wide_blue", GuideDialog.GuideKind.ArHunt),
    ];

    /// <summary>The reduced motion, larger text, silence-in-the-background and notification rows stand this far apart, under the guides.</summary>
    const float FirstComfortRowY = -280, ComfortRowStep = 74;

    public static Node Build(LayoutKit kit)
    {
        var root = new Node("optionpopupmgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("optionpopup", 620, 1180);
        root.Add(panel);

        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 555, 460, 120));
        var title = ribbon.Add(kit.Label("titletext", "", 0, 8, 300, 56, 38, Look.White, outline: 2.5f));
        var heading = body.Add(kit.Label("settingtext", "", 0, 445, 480, 56, 34));
        body.Add(kit.Picture("musicicon", "ui/icon/music_on", -205, 365, 72, 72));
        var music = body.Add(kit.Switch("Toggle1", -95, 365));
        body.Add(kit.Picture("soundicon", "ui/icon/sound_on", 75, 365, 72, 72));
        var sound = body.Add(kit.Switch("Toggle2", 185, 365));

        var languages = new List<OptionsDialog.LanguageChoice>();
        foreach (var (name, language, ownName) in Languages)
        {
            var i = languages.Count;
            var x = i % 2 == 0 ? -135 : 135;
            var y = i / 2 == 0 ? 255 : 155;
            var button = body.Add(kit.Button(name, "ui/button/language", x, y, 250, 86));
            button.Add(kit.Label(name + "text", ownName, 0, 2, 210, 56, 34, font: kit.LanguageFont(language)));
            languages.Add(new(button.Get<Button>(), language));
        }

        var guides = new List<OptionsDialog.GuideChoice>();
        var guideY = 15;
        foreach (var (name, sprite, guide) in Guides)
        {
            var button = body.Add(kit.Button(name, sprite, 0, guideY, 440, 92, caption: "", captionSize: 36));
            guides.Add(new(button.Get<Button>(), button.Caption(), guide));
            guideY -= 100;
        }

        // Each of the last four switches is a label with its switch on a row of its own.
        var comfortY = FirstComfortRowY;
        (Toggle Switch, Text Label) ComfortRow(string name)
        {
            var label = body.Add(kit.Label(name + "text", "", -90, comfortY, 360, 70, 32)).Get<Text>();
            var toggle = body.Add(kit.Switch(name, 190, comfortY)).Get<Toggle>();
            comfortY -= ComfortRowStep;
            return (toggle, label);
        }
        var reducedMotion = ComfortRow("Toggle3");
        var largerText = ComfortRow("Toggle4");
        var muteUnfocused = ComfortRow("Toggle5");
        var notify = ComfortRow("Toggle6");

        // Which release this is, small at the foot, for a player writing to say what went wrong.
        body.Add(kit.Label("versiontext", GameVersion.Title, 0, -556, 300, 28, 22, Look.Ink with { A = 0.6f }));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", 265, 530, 76, 76));

        root.AddComponent(new OptionsDialog
        {
            DialogPanel = panel,
            TitleText = title.Get<Text>(),
            HeadingText = heading.Get<Text>(),
            MusicSwitch = music.Get<Toggle>(),
            SoundSwitch = sound.Get<Toggle>(),
            ReducedMotionSwitch = reducedMotion.Switch,
            ReducedMotionLabel = reducedMotion.Label,
            LargerTextSwitch = largerText.Switch,
            LargerTextLabel = largerText.Label,
            MuteUnfocusedSwitch = muteUnfocused.Switch,
            MuteUnfocusedLabel = muteUnfocused.Label,
            NotifySwitch = notify.Switch,
            NotifyLabel = notify.Label,
            Languages = languages,
            Guides = guides,
            CloseButton = close.Get<Button>(),
        });
        return root;
    }
}
