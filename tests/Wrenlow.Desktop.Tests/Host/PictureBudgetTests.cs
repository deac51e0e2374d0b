using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The texture cache's budget, with pictures that are names and sizes instead of GPU textures.</summary>
public sealed class PictureBudgetTests
{
    /// <summary>Pictures of 10 bytes each, "missing" cannot be had; counts what it loads and releases.</summary>
    sealed class FakeLoader : IPictureLoader<string, string>
    {
        public List<string> Loaded { get; } = new();

        public List<string> Released { get; } = new();

        public PictureLoad<string> Load(string key)
        {
            Loaded.Add(key);
            return key == "missing" ? PictureLoad<string>.Unavailable : PictureLoad<string>.Of("picture of " + key, 10);
        }

        public void Release(string picture) => Released.Add(picture);
    }

    readonly FakeLoader _loader = new();

    /// <summary>Draws frames each showing the pictures named, one frame a string ("a b c").</summary>
    static void Frames(PictureBudget<string, string> budget, params string[] frames)
    {
        foreach (var frame in frames)
        {
            foreach (var key in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries)) budget.Get(key);
            budget.EndFrame();
        }
    }

    [Theory]
    // budget in bytes, frames drawn, pictures held after them (in the order first drawn)
    [InlineData(30, new[] { "a", "b", "c" }, "a b c")]              // within the budget nothing goes
    [InlineData(30, new[] { "a", "b", "c", "d" }, "b c d")]         // the one drawn longest ago goes
    [InlineData(30, new[] { "a b", "c", "a", "d" }, "a c d")]       // drawn again, it is young again
    [InlineData(30, new[] { "a b c d e" }, "a b c d e")]            // what one frame draws stays, over the budget
    [InlineData(30, new[] { "a b c d e", "f" }, "d e f")]           // ... until other pictures make it go
    [InlineData(20, new[] { "a", "b", "c d e" }, "c d e")]
    public void Past_its_budget_it_releases_the_pictures_drawn_longest_ago_and_never_the_current_frames(long budgetBytes, string[] frames, string held)
    {
        using var budget = new PictureBudget<string, string>(_loader, budgetBytes);

        Frames(budget, frames);

        var all = string.Join(' ', frames).Split(' ').Distinct();
        Assert.Equal(held.Split(' '), all.Where(budget.Holds));
        Assert.Equal(10 * held.Split(' ').Length, budget.HeldBytes);
        Assert.Equal(all.Except(held.Split(' ')).Select(k => "picture of " + k), _loader.Released);
    }

    [Theory]
    // bytes held elsewhere, pictures held after the frame that brings them (the last drew only "c")
    [InlineData(0, "a b c")]
    [InlineData(10, "b c")]
    [InlineData(25, "c")]
    [InlineData(100, "c")]   // what the frame draws stays, whatever comes beside it
    public void Textures_held_elsewhere_make_room_with_the_pictures_not_drawn_now_without_any_new_load(long elsewhere, string held)
    {
        using var budget = new PictureBudget<string, string>(_loader, 30);
        Frames(budget, "a", "b", "c");

        budget.HeldElsewhere = elsewhere;
        Frames(budget, "c");

        Assert.Equal(held.Split(' '), new[] { "a", "b", "c" }.Where(budget.Holds));
        Assert.Equal(["a", "b", "c"], _loader.Loaded);
    }

    [Fact]
    public void A_released_picture_is_loaded_again_when_drawn_again_and_a_held_one_is_not()
    {
        using var budget = new PictureBudget<string, string>(_loader, 20);
        Frames(budget, "a", "b", "c", "b");
        Assert.False(budget.Holds("a"));

        Assert.Equal("picture of a", budget.Get("a"));
        Assert.Equal("picture of b", budget.Get("b"));

        Assert.Equal(["a", "b", "c", "a"], _loader.Loaded);
    }

    [Fact]
    public void A_picture_that_cannot_be_had_is_tried_once_and_holds_no_room()
    {
        using var budget = new PictureBudget<string, string>(_loader, 20);

        Frames(budget, "missing", "missing a");

        Assert.Null(budget.Get("missing"));
        Assert.Equal(["missing", "a"], _loader.Loaded);
        Assert.Equal(10, budget.HeldBytes);
    }

    [Fact]
    public void Disposing_releases_every_picture_held()
    {
        var budget = new PictureBudget<string, string>(_loader, 100);
        Frames(budget, "a b", "c");

        budget.Dispose();

        Assert.Equal(["picture of a", "picture of b", "picture of c"], _loader.Released.Order());
        Assert.Equal(0, budget.HeldBytes);
    }
}
