using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// Lines up a copy of the bird template for every collected bird of the first garden page in a
/// small grid of six columns under its own object, each named by its bird index.
/// </summary>
public sealed class BirdGrid : Component
{
    const int Columns = 6;
    const float ColumnGap = 0.6f;
    const float RowGap = 0.5f;
    const float Left = -1.3f;
    const float Top = 1.3f;

    /// <summary>Each row gets a slight unevenness, so the grid looks less drilled.</summary>
    const float Jitter = 0.05f;

    public Node? BirdTemplate;
    public int TotalCount;

    protected override void Start()
    {
        TotalCount = GameState.PageBirdTotal;
        if (BirdTemplate == null) return;
        var birds = GameSession.Of(Engine).State.Birds;
        for (var i = 0; i < TotalCount && i < birds.Count; i++)
        {
            if (!birds[i].IsOpen) continue;
            var copy = Engine.Instantiate(BirdTemplate, Node);
            copy.Name = i.ToString(CultureInfo.InvariantCulture);
            copy.WorldPosition = new Vector3(
                i % Columns * ColumnGap + Left,
                i / Columns * -RowGap + Top + Engine.Looks.Range(-Jitter, Jitter),
                0);
            copy.SetActive(true);
        }
    }
}
