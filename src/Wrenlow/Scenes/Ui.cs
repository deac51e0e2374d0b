/*
 * Forwards each layout call to the kit that belongs to the running engine's session, so static
 * layout builders can create nodes without being passed a kit; it holds no state, and only
 * appending a button to a screen is done here.
 */
using Wrenlow.Platform;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>The layout kit of the running engine, for layouts not yet handed a <see cref="LayoutKit"/> of their own.</summary>
public static class Ui
{
    /// <summary>
    /// Looked up again on each call rather than stored, so it follows Engine.Current; a cached kit
    /// would stay tied to the engine it was first read from.
    /// </summary>
    static LayoutKit Kit => GameSession.Of(Engine.Current).Kit;

    public static Node Rect(string name, float x, float y, float width, float height) => Kit.Rect(name, x, y, width, height);

    public static Node Picture(string name, string sprite, float x, float y, float width = 0, float height = 0, Color? color = null) =>
        Kit.Picture(name, sprite, x, y, width, height, color);

    public static Node Fill(string name, Color color, float x, float y, float width, float height, bool blocksTouches = false) =>
        Kit.Fill(name, color, x, y, width, height, blocksTouches);

    public static Node Label(string name, string content, float x, float y, float width, float height, float size = 32,
        Color? color = null, Wrenlow.Platform.Ui.TextAlign align = Wrenlow.Platform.Ui.TextAlign.MiddleCenter, float outline = 0, FontAsset? font = null) =>
        Kit.Label(name, content, x, y, width, height, size, color, align, outline, font);

    /// <summary>
    /// The options dialog finds a captioned button's label as the child called name + "text", so
    /// that naming has to hold.
    /// </summary>
    public static Node Button(string name, string sprite, float x, float y, float width = 0, float height = 0,
        string? caption = null, float captionSize = 34, string tag = "Untagged") =>
        Kit.Button(name, sprite, x, y, width, height, caption, captionSize, tag);

    public static Node Switch(string name, float x, float y) => Kit.Switch(name, x, y);

    /// <summary>
    /// Callers add the panel to their own root and hang the contents on the body.
    /// </summary>
    public static (Node Panel, Node Body) Dialog(string name, float width, float height, float y = 0) => Kit.Dialog(name, width, height, y);

    public static FontAsset? LanguageFont() => Kit.LanguageFont();

    /// <summary>
    /// The result may be null, which Label accepts as its font.
    /// </summary>
    public static FontAsset? LanguageFont(GameState.Language ltype) => Kit.LanguageFont(ltype);

    /// <summary>Adds a button after a screen's numbered slots, so the screen binds it like the others.</summary>
    public static void AppendButton(Screen screen, Node button)
    {
        // Resize puts a longer copy in the field, so earlier indices keep their buttons: with 8
        // slots the new one lands at index 8. An array reference taken beforehand won't see it,
        // and Buttons must not be null.
        Array.Resize(ref screen.Buttons, screen.Buttons.Length + 1);
        screen.Buttons[^1] = button.Get<Wrenlow.Platform.Ui.Button>();
    }
}
