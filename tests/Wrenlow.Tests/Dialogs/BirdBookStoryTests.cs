/*
 * Opens the story book in a complete garden and turns its pages, checking title, story, page
 * label, picture and the arrows at both ends. World unlocks the given pages before the garden
 * opens, and the string properties then read what the book displays at that moment. Pages count
 * from 0 in the code but from 1 in the label and the picture names, with book/0 standing for a
 * locked page.
 */
using System.Numerics;
using Wrenlow.State;
using static Wrenlow.Tests.Dialogs.BirdBookWorld;
using static Wrenlow.Tests.Support.WholeGardenWorld;

namespace Wrenlow.Tests.Dialogs;

/// <summary>The story book, paged through as a player does, across the pages already open and those still locked.</summary>
public sealed class BirdBookStoryTests : IDisposable
{
    BirdBookWorld? _world;

    GameState Game => _world!.Game;

    string Word(int k) => Game.Words[k];

    /// <summary>The garden with the stories of <paramref name="openPages"/> open (from 0), the others locked.</summary>
    BirdBookWorld World(params int[] openPages) => _world ??= new BirdBookWorld(g =>
    {
        foreach (var page in openPages) g.StoryPages[page].IsOpen = true;
    });

    public void Dispose() => _world?.Dispose();

    string Title => _world!.Book.TitleText.Content;

    string Story => _world!.Book.StoryText.Content;

    string PageLabel => _world!.Book.PageNumberText.Content;

    string Picture => _world!.Book.Picture.Sprite!.Path;

    /// <summary>A locked page says how many kinds of birds open it: 10 for the first up to 60 for the last two.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(5, 60)]
    [InlineData(6, 60)]
    public void A_locked_page_shows_the_locked_book_and_the_kinds_of_birds_it_waits_for(int page, int kinds)
    {
        var world = World();
        // The page is chosen while the book is still closed, and opening it has to show that page
        // rather than start from the first.
        world.Book.TurnTo(page);
        world.Open("bookpopupmgr");

        Assert.Equal("???", Title);
        // The number is joined straight to the word with no space added here; page 2 expects "30"
        // followed by Word(24).
        Assert.Equal(kinds + Word(24), Story);
        Assert.Equal("book/0", Picture);
        Assert.Equal($"{page + 1} / 7", PageLabel);
        Assert.Equal(new Vector2(640, 480), world.Book.Picture.Node.Size);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void An_open_page_shows_its_picture_title_and_story(int page)
    {
        var world = World(page);
        world.Book.TurnTo(page);
        world.Open("bookpopupmgr");

        Assert.Equal(Game.StoryPages[page].Name, Title);
        Assert.Equal(Game.StoryPages[page].Content, Story);
        Assert.Equal("book/" + (page + 1), Picture);
        Assert.Equal($"{page + 1} / 7", PageLabel);
    }

    [Fact]
    public void Turning_from_an_open_page_to_a_locked_one_and_back_unfolds_each_page()
    {
        var world = World(0);
        world.TapGarden(world.Garden.StoryBookButton!);
        Assert.True(world.IsOpen(world.Book));
        Assert.Equal(Game.StoryPages[0].Name, Title);

        world.Tap(world.Book.NextButton);
        // The node that unfolds is the panel's "bg" child, not the panel itself.
        var page = world.Book.DialogPanel!.FindChild("bg")!;
        Assert.Equal(1, world.Book.CurrentPage);
        Assert.Equal("???", Title);
        Assert.Equal("20" + Word(24), Story);
        Assert.Equal("2 / 7", PageLabel);
        // Tap waits just 0.2 seconds, press bounce included, so the page is caught partway. The
        // unfolding scales the width alone, which is why Y is already 1; the further 0.3 seconds
        // let it finish.
        Assert.True(page.LocalScale.X < 0.9f, "the page is still unfolding");
        Assert.Equal(1f, page.LocalScale.Y);
        world.Host.Seconds(0.3);
        Assert.Equal(Vector3.One, page.LocalScale);

        world.Tap(world.Book.BeforeButton);
        Assert.Equal(0, world.Book.CurrentPage);
        Assert.Equal(Game.StoryPages[0].Name, Title);
        Assert.Equal("book/1", Picture);
        Assert.Equal("1 / 7", PageLabel);
    }

    /// <summary>At either end the arrow that would turn past it is put away; asked anyway, the book stays where it is, page and display alike, and nothing unfolds.</summary>
    [Theory]
    [InlineData(6, "nextbtn", "beforebtn")]
    [InlineData(0, "beforebtn", "nextbtn")]
    public void At_either_end_the_arrow_past_it_is_hidden_and_turning_there_leaves_the_book_as_it_was(int page, string button, string other)
    {
        // Page 0 is open and page 6 locked, so the two ends also cover both kinds of display.
        var world = World(0);
        world.Book.TurnTo(page);
        world.Open("bookpopupmgr");
        // Copies the four displayed values now; the properties read the book afresh each time, so
        // the tuple built after the turn can differ from this one.
        var before = (Title, Story, PageLabel, Picture);
        var body = world.Book.DialogPanel!.FindChild("bg")!;

        Assert.False(body.FindChild(button)!.ActiveSelf);
        Assert.True(body.FindChild(other)!.ActiveSelf);
        // Calls the turn directly, because the arrow for it is hidden and cannot be tapped.
        if (button == "nextbtn") world.Book.NextPage();
        else world.Book.BeforePage();
        world.Host.Seconds(0.4);

        Assert.Equal(page, world.Book.CurrentPage);
        Assert.Equal(before, (Title, Story, PageLabel, Picture));
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void The_book_keeps_its_page_from_one_opening_to_the_next_and_closes_with_its_usual_shrink()
    {
        var world = World(0, 1);
        world.TapGarden(world.Garden.StoryBookButton!);
        world.Tap(world.Book.NextButton);
        world.Host.Seconds(0.3);

        world.Tap(world.Book.CloseButton);
        // Looks partway through the closing, when the body is already narrower but the dialog has
        // not yet been put away.
        world.Host.Seconds(0.1);
        Assert.True(world.Book.DialogPanel!.FindChild("bg")!.LocalScale.X < 1f, "the book shrinks away");
        world.Settle();
        Assert.False(world.IsOpen(world.Book));

        world.TapGarden(world.Garden.StoryBookButton!);
        // No TurnTo comes before this opening, so page 1 can come only from the earlier visit.
        Assert.Equal(1, world.Book.CurrentPage);
        Assert.Equal(Game.StoryPages[1].Name, Title);
    }
}
