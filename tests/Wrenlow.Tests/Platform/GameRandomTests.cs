using Wrenlow.Platform.Timing;

namespace Wrenlow.Tests.Platform;

/// <summary>The looks draw from a stream of their own: as many of their draws as frames bring leave the rules' luck as it was.</summary>
public sealed class GameRandomTests
{
    static int[] Draws(GameRandom random) => Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000)).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(500)]
    public void Draws_of_the_looks_leave_the_rules_draws_as_they_are(int looksDraws)
    {
        var rules = new GameRandom(1234);
        var looks = rules.ForLooks();

        for (var i = 0; i < looksDraws; i++) _ = looks.Value;

        Assert.Equal(Draws(new GameRandom(1234)), Draws(rules));
    }

    [Fact]
    public void The_looks_of_a_seed_replay_and_are_not_the_rules_luck_over_again()
    {
        var looks = Draws(new GameRandom(1234).ForLooks());

        Assert.Equal(Draws(new GameRandom(1234).ForLooks()), looks);
        Assert.NotEqual(Draws(new GameRandom(1234)), looks);
    }
}
