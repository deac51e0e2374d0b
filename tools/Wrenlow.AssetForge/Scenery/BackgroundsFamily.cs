using System.Text;
using SkiaSharp;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>
/// The thirty garden and birdhouse backgrounds: for each one the scene ("nest/bg/N/1"), the layer that
/// drifts over it ("nest/bg/N/2"), the thumbnail of the pickers ("nest/smalbg/N"), plus the table of
/// drift speeds the background catalogue is filled from.
/// </summary>
public sealed class BackgroundsFamily : IAssetFamily
{
    public string Name => "backgrounds";

    public void Forge(ForgeContext context)
    {
        var designs = SceneCatalogue.All;
        var scenes = new SKBitmap[designs.Count];
        var drifts = new SKBitmap[designs.Count];
        var thumbs = new SKBitmap[designs.Count];
        Parallel.For(0, designs.Count, i =>
        {
            var design = designs[i];
            scenes[i] = SceneRenderer.Scene(design);
            drifts[i] = SceneRenderer.DriftTile(design);
            thumbs[i] = SceneRenderer.Thumbnail(design);
            context.SavePng($"nest/bg/{design.Number}/1", scenes[i]);
            context.SaveText($"nest/bg/{design.Number}/1.sprite", ".json", SceneSpriteSidecar);
            context.SavePng($"nest/bg/{design.Number}/2", drifts[i]);
            context.SavePng($"nest/smalbg/{design.Number}", thumbs[i]);
        });
        context.SaveText("nest/bg/scroll", ".md", ScrollTable(designs));
        using (var sheet = ContactSheets.Scenes(scenes, drifts))
            context.SaveSheet("backgrounds.png", sheet);
        using (var sheet = ContactSheets.Thumbnails(thumbs))
            context.SaveSheet("bg-thumbs.png", sheet);
        foreach (var bitmap in scenes.Concat(drifts).Concat(thumbs))
            bitmap.Dispose();
    }

    /// <summary>
    /// A scene is as wide as a garden page (9.6 world units over 720 pixels), so it is drawn at 75
    /// pixels per unit instead of the default 100.
    /// </summary>
    const string SceneSpriteSidecar = "{\"ppu\":75}\n";

    static string ScrollTable(IReadOnlyList<SceneDesign> designs)
    {
        var text = new StringBuilder();
        text.AppendLine("# Drift of the backgrounds' second layer");
        text.AppendLine();
        text.AppendLine("Speeds of \"nest/bg/N/2\" as the background files store them (\"xscroll\", \"yscroll\"): whole");
        text.AppendLine("hundredths of the texture per second, added to the texture offset each second. A positive x");
        text.AppendLine("slides the picture to the left, a positive y slides it downwards (texture v points up), so");
        text.AppendLine("rain and snow have y > 0 and bubbles y < 0. Drawn by the asset forge's \"backgrounds\" family.");
        text.AppendLine();
        text.AppendLine("| N | background | drifting layer | xscroll | yscroll |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (var d in designs)
            text.AppendLine($"| {d.Number} | {d.Name} | {d.Drift.Label} | {d.Drift.XSpeed} | {d.Drift.YSpeed} |");
        return text.ToString();
    }
}
