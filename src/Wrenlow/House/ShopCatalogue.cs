using System.Globalization;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// One catalogue of things the player buys and sets out, the houses or the backgrounds: where its items are
/// kept and saved, how a garden page and a shop row show one, and what owning one brings. The shop lists and
/// the birdhouse's picker of each work through it, so both catalogues share one list and one picker.
/// </summary>
public abstract class ShopCatalogue
{
    public static readonly ShopCatalogue Houses = new HouseCatalogue();
    public static readonly ShopCatalogue Backgrounds = new BackgroundCatalogue();

    /// <summary>The catalogue's items in the player's state, in their order.</summary>
    public abstract IReadOnlyList<ShopItem> Items(GameState game);

    /// <summary>Writes what the player did with item <paramref name="index"/> into the save.</summary>
    public abstract void Save(GameState game, int index);

    /// <summary>Shows item <paramref name="index"/> on garden page <paramref name="page"/>.</summary>
    public abstract void ShowOnPage(GardenScreen garden, int page, int index);

    /// <summary>Puts what is particular to this catalogue into a freshly made shop row: the item's picture and what it brings.</summary>
    public abstract void Dress(ShopRow row, GameState game, int index, ResourceLoader resources);

    /// <summary>The item's small picture, for the birdhouse's picker.</summary>
    public abstract string SmallPicture(int index);

    /// <summary>Word of the catalogue's title.</summary>
    public abstract int TitleWord { get; }

    /// <summary>What the message dialog asks before one is paid for.</summary>
    public abstract MessageDialog.MessageKind BuyQuestion { get; }

    /// <summary>The statistics event of a purchase.</summary>
    public abstract Func<ServiceConfig.EventTokens, string> Bought { get; }

    /// <summary>Whether the birdhouse may stand without any of these (its picker then leads with a remove slot).</summary>
    public virtual bool RoomMayGoWithout => false;

    /// <summary>Whether the picker marks the rare ones in gold.</summary>
    public virtual bool PickerShowsRarity => false;

    /// <summary>The item, paid for, is the player's; a catalogue may add what owning it brings.</summary>
    public virtual void TakeHome(GameState game, int index) => Items(game)[index].IsOwned = true;

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The twenty houses: each alive on its row with the likes it brings, bought for gold or gems.</summary>
    sealed class HouseCatalogue : ShopCatalogue
    {
        public override IReadOnlyList<ShopItem> Items(GameState game) => game.Houses;

        public override void Save(GameState game, int index) => game.SaveHouseData(index);

        public override void ShowOnPage(GardenScreen garden, int page, int index) => garden.ChangeHouse(page, index);

        public override void Dress(ShopRow row, GameState game, int index, ResourceLoader resources)
        {
            row.Likes!.Content = PlayerNumber.Gain(game.Houses[index].LikesGained);
            row.House!.DataPath = "nest/spine/" + Number(index + 1) + "/background_SkeletonData";
        }

        public override string SmallPicture(int index) => "nest/small/" + Number(index + 1);

        public override int TitleWord => 9;

        public override MessageDialog.MessageKind BuyQuestion => MessageDialog.MessageKind.BuyHouse;

        public override Func<ServiceConfig.EventTokens, string> Bought => events => events.HouseBought;

        public override bool RoomMayGoWithout => true;

        /// <summary>Its likes count at once and may pass a like stage.</summary>
        public override void TakeHome(GameState game, int index)
        {
            game.Likes += game.Houses[index].LikesGained;
            base.TakeHome(game, index);
            game.PassLikeMilestone();
        }
    }

    /// <summary>The thirty scenes a garden page or the birdhouse can wear, each shown by its small picture, the rare ones in gold.</summary>
    sealed class BackgroundCatalogue : ShopCatalogue
    {
        public override IReadOnlyList<ShopItem> Items(GameState game) => game.Backgrounds;

        public override void Save(GameState game, int index) => game.SaveBackgroundData(index);

        public override void ShowOnPage(GardenScreen garden, int page, int index) => garden.ChangeBackground(page, index);

        public override void Dress(ShopRow row, GameState game, int index, ResourceLoader resources)
        {
            row.Picture!.Sprite = resources.LoadSprite(SmallPicture(index));
            if (game.Backgrounds[index].IsSpecial != 1) return;
            row.SpecialCard!.SetActive(true);
            row.Button.Node.Get<Image>().Sprite = row.SpecialButton!.Sprite;
        }

        public override string SmallPicture(int index) => "nest/smalbg/" + Number(index + 1);

        public override int TitleWord => 10;

        public override MessageDialog.MessageKind BuyQuestion => MessageDialog.MessageKind.BuyBackground;

        public override Func<ServiceConfig.EventTokens, string> Bought => events => events.BackgroundBought;

        public override bool PickerShowsRarity => true;
    }
}
