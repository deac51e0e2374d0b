using Wrenlow.Platform.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// One seed's card on the shelf: the card itself and its price button (a tap on either buys one seed), the
/// stock in its badge, the seed's name and its price.
/// </summary>
public sealed record SeedCard(int Kind, Button Card, Text Stock, Text Name, Button PriceButton, Text Price);
