using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's options "optionpopupmgr": music and sound switches, the four languages (each
/// written in itself, in its own font, the one in use framed as chosen), the three guides, and the
/// reduced motion, larger text and silence-in-the-background switches, with the game's version at the foot.
/// The garden adds it to its canvas.
/// </summary>
public static class OptionsDialogLayout
{
    /// <summary>Each language's name as its speakers write it.</summary>
    static readonly Dictionary<GameState.Language, string> OwnNames = new()
    {
        [GameState.Language.English] = "English",
        [GameState.Language.Korean] = "한국어",
        [GameState.Language.Japanese] = "日本語",
        [GameState.Language.Vietnamese] = "Tiếng Việt",
    };

    static readonly (string Button, string Sprite)[] Guides =
    [
        ("tutorialbtn", "ui/button/wide_green"),
        ("roomtutorialbtn", "ui/button/wide_orange"),
        ("artutorialbtn", "ui/button/wide_blue"),
    ];

    /// <summary>Reduced motion, larger text and silence in the background, each a label with its switch on a row of its own under the guides.</summary>
    static readonly string[] ComfortSwitches = ["Toggle3", "Toggle4", "Toggle5"];

    public static Node Build()
    {
        var root = new Node("optionpopupmgr") { Size = Canvas.SizeVector };
        var options = root.AddComponent(new OptionsDialog());
        var (panel, body) = Ui.Dialog("optionpopup", 620, 1180);
        root.Add(panel);

        var ribbon = body.Add(Ui.Picture("ribbon", "ui/panel/ribbon", 0, 555, 460, 120));
        var title = ribbon.Add(Ui.Label("titletext", "", 0, 8, 300, 56, 38, Look.White, outline: 2.5f));
        var heading = body.Add(Ui.Label("settingtext", "", 0, 445, 480, 56, 34));
        body.Add(Ui.Picture("musicicon", "ui/icon/music_on", -205, 365, 72, 72));
        var music = body.Add(Ui.Switch("Toggle1", -95, 365));
        body.Add(Ui.Picture("soundicon", "ui/icon/sound_on", 75, 365, 72, 72));
        var sound = body.Add(Ui.Switch("Toggle2", 185, 365));

        var buttons = new List<Button>();
        var i = 0;
        foreach (var (name, language) in OptionsDialog.LanguageButtons)
        {
            var x = i % 2 == 0 ? -135 : 135;
            var y = i / 2 == 0 ? 255 : 155;
            var button = body.Add(Ui.Button(name, "ui/button/language", x, y, 250, 86));
            button.Add(Ui.Label(name + "text", OwnNames[language], 0, 2, 210, 56, 34, font: Ui.LanguageFont(language)));
            buttons.Add(button.Get<Button>());
            i++;
        }

        var captions = new List<Text> { title.Get<Text>(), heading.Get<Text>() };
        var y0 = 25;
        foreach (var (name, sprite) in Guides)
        {
            var button = body.Add(Ui.Button(name, sprite, 0, y0, 440, 100, caption: "", captionSize: 36));
            captions.Add(button.FindChild(name + "text")!.Get<Text>());
            buttons.Add(button.Get<Button>());
            y0 -= 112;
        }
        var switches = new List<Toggle> { music.Get<Toggle>(), sound.Get<Toggle>() };
        var y1 = -315;
        foreach (var name in ComfortSwitches)
        {
            captions.Add(body.Add(Ui.Label(name + "text", "", -90, y1, 360, 84, 32)).Get<Text>());
            switches.Add(body.Add(Ui.Switch(name, 190, y1)).Get<Toggle>());
            y1 -= 90;
        }
        // Which release this is, small at the foot, for a player writing to say what went wrong.
        body.Add(Ui.Label("versiontext", GameVersion.Title, 0, -544, 300, 28, 22, Look.Ink with { A = 0.6f }));
        var close = body.Add(Ui.Button("closebtn", "ui/button/close", 265, 530, 76, 76));
        buttons.Add(close.Get<Button>());

        options.DialogPanel = panel;
        options.Texts = [.. captions];
        options.Toggles = [.. switches];
        options.Buttons = [.. buttons];
        return root;
    }
}
