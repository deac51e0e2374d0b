using SkiaSharp;
using Wrenlow.AssetForge.Scenery;

namespace Wrenlow.AssetForge.Panorama;

/// <summary>Art painted on one plane of the world.</summary>
public sealed record PanoramaLayer(WorldPlane Plane, ISceneElement Art);

/// <summary>
/// Everything around the viewer: the sky behind it all and the layers painted over it in order, so a
/// scene lists its layers from the farthest to the nearest. Landmarks say what is where (a yaw, or up and down), for the README.
/// </summary>
public sealed record PanoramaScene(string Name, string Title, int Seed, SkyDome Sky, IReadOnlyList<PanoramaLayer> Layers, IReadOnlyList<(string Where, string What)> Landmarks);

/// <summary>The colour of the open sky by height above the horizon: stops run from the horizon (0) to straight up (1).</summary>
public sealed record SkyDome(SKColor[] Colours, float[] Stops)
{
    public static SkyDome Plain(SKColor colour) => new([colour, colour], [0f, 1f]);

    public SKColor At(float sinPitch)
    {
        var t = Math.Clamp(sinPitch, 0f, 1f);
        var i = 1;
        while (i < Stops.Length - 1 && Stops[i] < t) i++;
        var span = Stops[i] - Stops[i - 1];
        return Tone.Mix(Colours[i - 1], Colours[i], span <= 0 ? 1 : Math.Clamp((t - Stops[i - 1]) / span, 0, 1));
    }
}
