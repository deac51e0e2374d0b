/*
 * Builds the nodes of a sheet: Box makes a bare rectangle, and Picture and Label each start from
 * one and add a single image or text component. The nodes come back without a parent, so the
 * caller has to add them to one, and that choice decides where their x and y land.
 */
using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Platform.Services;

/// <summary>The pieces the system's own sheets over the window are made of, in canvas units from their parent's centre.</summary>
internal abstract class OverlayParts(ResourceLoader resources, string fontPath, Color outline)
{
    readonly FontAsset? _font = resources.LoadFont(fontPath);

    protected static Node Box(string name, float x, float y, float width, float height) =>
        new(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(width, height) };

    protected Node Picture(string name, string path, float x, float y, float width, float height)
    {
        var node = Box(name, x, y, width, height);
        // Raycasts start off, so a decorative picture is no press target; a caller that needs
        // presses turns RaycastTarget on afterwards, as the share sheet does for its panel and
        // close button.
        node.AddComponent(new Image { Sprite = resources.LoadSprite(path), RaycastTarget = false });
        return node;
    }

    protected Node Label(string name, string content, float x, float y, float width, float height, float size, Color colour, TextAlign align, float outlineWidth = 0)
    {
        var node = Box(name, x, y, width, height);
        node.AddComponent(new Text
        {
            Content = content,
            Font = _font,
            FontSize = size,
            Color = colour,
            Alignment = align,
            Fit = TextFit.ShrinkThenWrap,
            MinFontSize = 12,
            OutlineWidth = outlineWidth,
            OutlineColor = outline,
        });
        return node;
    }
}
