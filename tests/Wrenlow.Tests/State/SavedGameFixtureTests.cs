using Microsoft.Data.Sqlite;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.State;
using Wrenlow.Tests.Platform.Storage;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.State;

/// <summary>
/// A save written by an earlier build of the game, well into play (both gardens, 47 birds, bought houses and
/// backgrounds, a furnished room, running boosts and countdowns), opens in today's game and is written back
/// with every key, type and value it had. A renamed field that reads or writes the wrong key, or a key that
/// is no longer read at all, shows up here as the key that changed.
/// </summary>
public sealed class SavedGameFixtureTests : IDisposable
{
    static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "State", "fixtures", "late-game-save.db");

    // Written anew at every quit from the clock of the run, not from anything the save held.
    static readonly string[] StampedAtQuit = ["nowgoldtime"];

    // A running countdown is saved as its last stamp and the seconds left from it; the garden moves the stamp
    // on as it counts, so what must survive is the moment each one ends.
    static readonly (string Stamp, string Seconds)[] Countdowns =
    [
        ("nowtime1", "addtime1"), ("nowtime2", "addtime2"), ("arnowtime", "araddtime"),
        ("adegg1nowtime", "adegg1addtime"), ("adegg2nowtime", "adegg2addtime"),
        ("adseed1nowtime", "adseed1addtime"), ("adseed2nowtime", "adseed2addtime"),
    ];

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_late_game_save_from_an_earlier_build_comes_back_key_for_key()
    {
        var before = Rows(Fixture);
        Assert.True(before.Count > 500, $"the fixture holds {before.Count} keys");
        _folder.PlaceSave(File.ReadAllBytes(Fixture));

        var host = WholeGame.InTheGarden(_folder.Open());
        // Everything the game holds goes back through its own writers, so each value makes the whole trip
        // from the file into the game and out again.
        var game = host.Game();
        game.SaveData(0);
        game.SaveBoosts();
        game.SaveOptions();
        game.SaveGuideProgress();
        game.Save(SaveFields.Language);
        game.Save(SaveFields.FirstArHunt);
        host.Quit();
        host.Dispose();

        var after = Rows(_folder.SavePath);
        var countdownKeys = Countdowns.SelectMany(c => new[] { c.Stamp, c.Seconds });
        var changed = before.Keys.Except(StampedAtQuit).Except(countdownKeys)
            .Where(key => !after.TryGetValue(key, out var now) || !Equals(now, before[key]))
            .Select(key => $"{key}: {before[key]} -> {(after.TryGetValue(key, out var now) ? now.ToString() : "missing")}")
            .ToList();
        Assert.Empty(changed);
        foreach (var (stamp, seconds) in Countdowns)
        {
            var endsBefore = EndOf(before, stamp, seconds);
            var endsAfter = EndOf(after, stamp, seconds);
            Assert.True(Math.Abs((endsAfter - endsBefore).TotalSeconds) <= 1, $"{stamp}: ends {endsBefore:O}, after the trip {endsAfter:O}");
        }
        Assert.Contains("Morning chorus", game.TextBoxText);
        Assert.Equal(1234567d, game.Gold);
    }

    // The file's type numbers, as every save file has them.
    static readonly Type[] SavedTypes = [typeof(void), typeof(int), typeof(long), typeof(bool), typeof(float), typeof(double), typeof(string)];

    [Fact]
    public void Every_key_of_the_late_game_save_is_declared_with_the_type_it_was_saved_with_and_lies_in_its_range()
    {
        var undeclared = new List<string>();
        foreach (var (key, (type, value)) in Rows(Fixture))
        {
            var field = SaveFields.Of(key);
            if (field == null)
            {
                undeclared.Add(key);
                continue;
            }
            Assert.True(field.Type == SavedTypes[type], $"{key} was saved as a {SavedTypes[type].Name}, the table declares a {field.Type.Name}");
            var typed = field.Type == typeof(float) ? Convert.ToSingle(value) : field.Type == typeof(bool) ? (object)((long)value! != 0) : value!;
            Assert.False(field.Range?.Excludes(typed) ?? false, $"{key} holds {value}, outside its declared range");
        }
        Assert.Empty(undeclared);
    }

    static DateTime EndOf(Dictionary<string, (long Type, object? Value)> rows, string stamp, string seconds) =>
        DateTime.FromBinary((long)rows[stamp].Value!).AddSeconds((long)rows[seconds].Value!);

    /// <summary>Every row of the save file as (type, value), read the way another program would read it.</summary>
    static Dictionary<string, (long Type, object? Value)> Rows(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM entry";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (long, object?)>(StringComparer.Ordinal);
        while (reader.Read()) rows[reader.GetString(0)] = (reader.GetInt64(1), reader.IsDBNull(2) ? null : reader.GetValue(2));
        return rows;
    }
}
