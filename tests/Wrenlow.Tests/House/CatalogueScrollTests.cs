/*
 * Checks scrolling in the two garden catalogues, each in its own CatalogueWorld: a drag, a wheel
 * turn to the end, then closing and reopening. A row counts as in view when
 * WidgetLookup.ClickPoint finds a point on its buy button, and as out of view when it returns
 * null.
 */
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Tests.House;

/// <summary>The long lists move under the finger and the wheel, and open again at their top.</summary>
public sealed class CatalogueScrollTests
{
    [Theory]
    [InlineData("totalbgpopup", 30)]
    [InlineData("totalhousepopup2", 20)]
    public void A_drag_up_brings_the_lower_rows_into_view_and_the_list_reopens_at_its_top(string dialog, int rows)
    {
        using var world = new CatalogueWorld();
        world.Open(dialog);
        var content = world.Dialog<Screen>(dialog).ScrollContent!;
        var view = UiGeometry.Center(content.Parent!);
        // Each row adds 190 to a fixed 30, so 30 rows give 5730 and 20 rows give 3830.
        Assert.Equal(rows * 190 + 30, content.Size.Y);

        world.Host.Press(view);
        world.Host.Drag(view + new System.Numerics.Vector2(0, 400), steps: 8);
        world.Host.Release(view + new System.Numerics.Vector2(0, 400));
        Assert.True(content.LocalPosition.Y > 300);

        // The list must now stand at its end: the last row can be clicked and row 0 no longer can.
        world.Host.Wheel(view, -100);
        var last = world.RowButton(dialog, rows - 1);
        Assert.NotNull(WidgetLookup.ClickPoint(world.Engine, last, out _));
        Assert.Null(WidgetLookup.ClickPoint(world.Engine, world.RowButton(dialog, 0), out _));

        world.Tap("closebtn");
        world.Settle();
        world.Open(dialog);
        Assert.Equal(0, content.LocalPosition.Y);
        Assert.NotNull(WidgetLookup.ClickPoint(world.Engine, world.RowButton(dialog, 0), out _));
    }
}
