using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// Lines up a copy of the bird template for every collected bird of the first garden page in a
/// small grid of six columns under its own object, each named by its bird index.
/// </summary>
public sealed class birdmgr : Component
{
    const int columns = 6;
    const float columngap = 0.6f;
    const float rowgap = 0.5f;
    const float left = -1.3f;
    const float top = 1.3f;

    /// <summary>Each row gets a slight unevenness, so the grid looks less drilled.</summary>
    const float jitter = 0.05f;

    public Node? birdopre;
    public int totalcouunt;

    protected override void Start()
    {
        totalcouunt = globalsingleton.pagebirdtotal;
        if (birdopre == null) return;
        var birds = Singleton<globalsingleton>.Instance.defaultbird;
        for (var i = 0; i < totalcouunt && i < birds.Count; i++)
        {
            if (!birds[i].isopen) continue;
            var copy = Engine.Instantiate(birdopre, Node);
            copy.Name = i.ToString(CultureInfo.InvariantCulture);
            copy.WorldPosition = new Vector3(
                i % columns * columngap + left,
                i / columns * -rowgap + top + Engine.Looks.Range(-jitter, jitter),
                0);
            copy.SetActive(true);
        }
    }
}
