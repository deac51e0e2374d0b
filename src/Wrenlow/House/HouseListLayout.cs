using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// The plain gold-only house list "totalhousepopup": the rows of the house catalogue a little closer together,
/// no title and no close button, in the houses' sub-panel of the garden's menu.
/// </summary>
public static class HouseListLayout
{
    /// <summary>The plain list as the houses' sub-panel of the garden's menu holds it: the rows alone, shrunk to fit the panel.</summary>
    public static Node BuildPlain(LayoutKit kit, GardenScreen garden)
    {
        const float width = 650, height = 930, scale = 0.9f;
        var root = new Node("totalhousepopup") { Size = new Vector2(width, height), LocalPosition = new Vector3(0, -5, 0), LocalScale = new Vector3(scale, scale, 1) };
        var view = root.Add(kit.Fill("houselist", Color.Clear, 0, 0, width, height, blocksTouches: true));
        var content = view.Add(new Node("content") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), Size = new Vector2(width, height) });
        view.AddComponent(new ScrollRect { Content = content });
        var effect = ShopListLayout.RowBurst(kit, root);
        var template = root.Add(ShopListLayout.Row(kit, ShopListLayout.RowKind.HouseForGold));
        root.AddComponent(new PlainHouseListDialog(new(ShopCatalogue.Houses, garden, view, content, template, effect)));
        return root;
    }
}
