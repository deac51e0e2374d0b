using System.Text;
using SkiaSharp;

namespace Wrenlow.AssetForge.Interface;

/// <summary>
/// The interface skin: panels, buttons, icons, particles, the title letterings and the intro
/// logo, with the nine-slice sidecars, the README the screen builders read and a contact sheet.
/// </summary>
public sealed class InterfaceFamily : IAssetFamily
{
    public string Name => "ui";

    public void Forge(ForgeContext context)
    {
        var sections = Sections(context.AssetRoot);
        var pieces = sections.SelectMany(s => s.Pieces).ToList();
        var rendered = new SKBitmap[pieces.Count];
        Parallel.For(0, pieces.Count, i =>
        {
            rendered[i] = pieces[i].Render();
            context.SavePng(pieces[i].Path, rendered[i]);
            if (pieces[i].Border is { } border)
                context.SaveText(pieces[i].Path, ".sprite.json", $"{{\"border\":{border}}}\n");
        });
        context.SaveText("ui/README", ".md", Readme(sections));
        var numbered = pieces.Select((p, i) => (p, i)).ToDictionary(x => x.p, x => (x.i + 1, rendered[x.i]));
        using (var sheet = ContactSheet.Draw(pieces, numbered))
            context.SaveSheet("ui.png", sheet);
        // One sheet per section as well, small enough to be looked at closely.
        foreach (var section in sections)
        {
            using var part = ContactSheet.Draw(section.Pieces, numbered);
            context.SaveSheet($"ui-{section.Title.ToLowerInvariant()}.png", part);
        }
        foreach (var bitmap in rendered) bitmap.Dispose();
    }

    static IReadOnlyList<UiSection> Sections(string assetRoot) =>
    [
        new("Panels", PanelArt.Pieces()),
        new("Buttons", ButtonArt.Pieces()),
        new("Icons", IconArt.Pieces()),
        new("Effects", EffectArt.Pieces()),
        new("Titles", TitleArt.Pieces(Path.Combine(assetRoot, "font"))),
    ];

    static string Readme(IReadOnlyList<UiSection> sections)
    {
        var text = new StringBuilder();
        text.AppendLine("# Interface skin");
        text.AppendLine();
        text.AppendLine("Drawn by the asset forge (`dotnet run --project tools/Wrenlow.AssetForge -- ui`); do not edit the pictures by hand.");
        text.AppendLine("Paths are resource paths (no extension) under assets/. Sizes are in pixels, drawn at about twice their");
        text.AppendLine("size on the 720 × 1280 canvas. A border is the nine-slice margin [left, bottom, right, top] stored in the");
        text.AppendLine("picture's `.sprite.json`; stretch those pieces by nine-slice, never by plain scaling. Pieces without a border");
        text.AppendLine("are shown at their own proportions. Effects are white or lightly coloured so particles can tint them.");
        var number = 0;
        foreach (var section in sections)
        {
            text.AppendLine();
            text.AppendLine($"## {section.Title}");
            text.AppendLine();
            text.AppendLine("| # | Path | Size | Border | Purpose |");
            text.AppendLine("|---|---|---|---|---|");
            foreach (var piece in section.Pieces)
                text.AppendLine($"| {++number} | `{piece.Path}` | {piece.Width} × {piece.Height} | {piece.Border?.ToString() ?? "—"} | {piece.Purpose} |");
        }
        return text.ToString();
    }
}
