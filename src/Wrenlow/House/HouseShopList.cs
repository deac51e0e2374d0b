using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// What the two house lists share: twenty houses, each row with the house itself gently alive on it,
/// its name and the likes it brings; dressing the garden pages at start; setting a house on a page;
/// and what owning a new house means (its likes credited, perhaps a new like stage).
/// </summary>
public abstract class HouseShopList : ShopList
{
    protected const int Houses = 20;

    /// <summary>Fills the row's name, likes and house; <paramref name="font"/> (when given) sets their letters.</summary>
    protected void FillHouse(Node row, int index, FontAsset? font)
    {
        var house = Game.Houses[index];
        var name = TextOf(row.FindChild("name"))!;
        name.Content = house.Name;
        var likes = TextOf(row.FindChild("liketxt"))!;
        likes.Content = PlayerNumber.Gain(house.LikesGained);
        if (font != null) name.Font = likes.Font = font;
        var spine = row.FindChild("icon/house")!.Get<SkeletonAnimation>();
        spine.DataPath = "nest/spine/" + Number(index + 1) + "/background_SkeletonData";
    }

    /// <summary>Shows on each garden page the house set there (the first house where none is).</summary>
    public override void ShowPlaced(int page)
    {
        var houses = Game.Houses;
        Garden?.ChangeHouse(page, FirstOnPage(houses.Count, i => houses[i].PlacedPage, page));
    }

    /// <summary>Puts house <paramref name="num"/> on garden page <paramref name="page"/>, in place of the one there.</summary>
    public void PlaceHouse(int page, int num)
    {
        var houses = Game.Houses;
        var was = TakeOffPage(houses.Count, i => houses[i].PlacedPage, i => houses[i].PlacedPage = -1, page);
        houses[num].PlacedPage = page;
        Garden?.ChangeHouse(page, num);
        Game.SaveHouseData(was);
        Game.SaveHouseData(num);
        Celebrate(num, SoundPlayer.Sound.jump);
    }

    /// <summary>The house, paid for, is the player's: its likes count at once and may pass a like stage.</summary>
    protected void TakeHome(int num)
    {
        var house = Game.Houses[num];
        Game.Likes += house.LikesGained;
        house.IsOwned = true;
        Game.PassLikeMilestone();
        Garden?.OnReset();
        Game.SaveHouseData(num);
    }
}
