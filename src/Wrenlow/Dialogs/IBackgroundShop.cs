namespace Wrenlow;

/// <summary>The background catalogue as the message dialog's OK sees it: pay for a background, then redraw the list.</summary>
public interface IBackgroundShop
{
    /// <summary>Pays for background <paramref name="num"/>; false when the cash was short (the shop has already said so).</summary>
    bool BuyBackground(int num);

    void OnReset();
}
