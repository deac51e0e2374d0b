using System.Text;
using Wrenlow.AssetForge.Panorama.Park;
using Wrenlow.AssetForge.Panorama.Room;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>
/// The panoramas the AR hunt looks into on a computer without a camera ("ar/panorama/…"), the README
/// that explains their projection, and a look-over sheet of each seen through a 60° camera.
/// </summary>
public sealed class PanoramaFamily : IAssetFamily
{
    public string Name => "panorama";

    static IReadOnlyList<PanoramaScene> Scenes() => [RoomScene.Build(), ParkScene.Build()];

    public void Forge(ForgeContext context)
    {
        var scenes = Scenes();
        var renderer = new PanoramaRenderer();
        foreach (var scene in scenes)
        {
            using var panorama = renderer.Render(scene);
            context.SavePng($"ar/panorama/{scene.Name}", panorama);
            using var sheet = PanoramaSheet.Draw(panorama);
            context.SaveSheet($"panorama-{scene.Name}.png", sheet);
        }
        context.SaveText("ar/README", ".md", Readme(scenes));
    }

    static string Readme(IReadOnlyList<PanoramaScene> scenes)
    {
        var text = new StringBuilder();
        text.AppendLine("# AR panoramas");
        text.AppendLine();
        text.AppendLine("Drawn by the asset forge (`dotnet run --project tools/Wrenlow.AssetForge -- panorama`); do not edit the");
        text.AppendLine("pictures by hand. On a computer without a camera the AR hunt shows one of these instead of the camera");
        text.AppendLine("picture: a virtual camera stands in the middle and turns with the mouse, and the bird waits somewhere round it.");
        text.AppendLine();
        text.AppendLine("## Projection");
        text.AppendLine();
        text.AppendLine($"- Equirectangular, {PanoramaFrame.Width} × {PanoramaFrame.Height} pixels (2:1), RGB PNG without alpha.");
        text.AppendLine($"- x is the yaw: −180° at the left edge, 0° (straight ahead) at the centre column x = {PanoramaFrame.Width / 2},");
        text.AppendLine($"  growing to the right (turning right moves right in the picture), {360.0 / PanoramaFrame.Width:0.####}° per pixel.");
        text.AppendLine($"- y is the pitch: +90° (straight up) at the top, the horizon across the middle (between rows {PanoramaFrame.Height / 2 - 1}");
        text.AppendLine($"  and {PanoramaFrame.Height / 2}), −90° (straight down) at the bottom. The top and bottom rows are the zenith and");
        text.AppendLine("  the nadir, drawn as they look when looking up and down, so the camera may tilt all the way.");
        text.AppendLine($"- Seamless: column 0 continues column {PanoramaFrame.Width - 1}; wrap the texture horizontally.");
        text.AppendLine("- A view direction (yaw, pitch) maps to u = 0.5 + yaw / 360°, v = 0.5 − pitch / 180° (v from the top).");
        text.AppendLine();
        text.AppendLine("## Files");
        foreach (var scene in scenes)
        {
            text.AppendLine();
            text.AppendLine($"### `ar/panorama/{scene.Name}.png` — {scene.Title}");
            text.AppendLine();
            text.AppendLine("| where | what is there |");
            text.AppendLine("|---|---|");
            foreach (var (where, what) in scene.Landmarks)
                text.AppendLine($"| {where} | {what} |");
        }
        return text.ToString();
    }
}
