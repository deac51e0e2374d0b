using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Ui;

/// <summary>A price button drawn as the purse stands: bright when the player can pay it, dimmer when not.</summary>
public static class PriceLook
{
    static readonly Color Dimmed = new(0.62f, 0.62f, 0.62f);
    const float DimmedTextAlpha = 0.75f;

    /// <summary>Tints the button's picture and fades its <paramref name="price"/> text a little when it cannot be paid.</summary>
    public static void Show(Node? button, Text? price, bool affordable)
    {
        if (button?.GetComponent<Image>() is { } picture) picture.Color = affordable ? Color.White : Dimmed;
        if (price != null) price.Color = price.Color.WithAlpha(affordable ? 1f : DimmedTextAlpha);
    }
}
