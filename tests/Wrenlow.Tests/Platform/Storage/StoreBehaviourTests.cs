/*
 * Holds both kinds of store to one contract for typed reads, key identity, pending counts and
 * commits. Tables of values or type pairs are crossed with each StoreKind by Cross, while the
 * tests that need no table take StoreUnderTest.Kinds. A typical test writes through a StoreType or
 * a setter, may check the uncommitted state, then calls CommitAndReopen and reads again. That call
 * replaces the Store object for Sqlite and only commits for Memory, so tests go through
 * store.Store each time instead of holding on to the store itself.
 */
namespace Wrenlow.Tests.Platform.Storage;

/// <summary>What the game may count on from any store: each case runs over the memory store and the file store.</summary>
public class StoreBehaviourTests
{
    /// <summary>
    /// Each value must be boxed as exactly the type its StoreType casts to, since the setter
    /// unboxes it: an int given to StoreType.Long would throw.
    /// </summary>
    private static readonly TypedValue[] EdgeValues =
    [
        new(StoreType.Int, 0),
        new(StoreType.Int, -1),
        new(StoreType.Int, int.MinValue),
        new(StoreType.Int, int.MaxValue),
        new(StoreType.Long, long.MinValue),
        new(StoreType.Long, long.MaxValue),
        // Not a double: a store that passed longs through floating point would round it.
        new(StoreType.Long, (1L << 53) + 1),
        new(StoreType.Bool, true),
        new(StoreType.Bool, false),
        new(StoreType.Float, float.Epsilon),
        new(StoreType.Float, 0.1f),
        new(StoreType.Float, 1f / 3f),
        new(StoreType.Float, -0f),
        new(StoreType.Float, float.MaxValue),
        new(StoreType.Float, float.NegativeInfinity),
        new(StoreType.Float, float.NaN),
        new(StoreType.Double, 0.1 + 0.2),
        new(StoreType.Double, Math.PI),
        new(StoreType.Double, 1.0 / 3.0),
        new(StoreType.Double, double.Epsilon),
        new(StoreType.Double, -0d),
        new(StoreType.Double, double.MaxValue),
        new(StoreType.Double, double.PositiveInfinity),
        new(StoreType.Double, double.NaN),
        new(StoreType.Double, 1_700_000_000_123.456),
        new(StoreType.String, ""),
        new(StoreType.String, "Rotkehlchen, 知更鸟, зарянка, 🐦‍⬛"),
        new(StoreType.String, "nul\0inside"),
        new(StoreType.String, "'); DROP TABLE entry; --"),
        new(StoreType.String, new string('w', 100_000)),
    ];

    public static TheoryData<StoreKind, TypedValue> EveryEdgeValue => Cross(EdgeValues);

    /// <summary>
    /// The six types give 30 ordered pairs of different types. The 12 pairs within these four are
    /// left to NumbersAcrossTypes, so EveryOtherType has 18, or 36 cases over both stores.
    /// </summary>
    private static readonly StoreType[] Numbers = [StoreType.Int, StoreType.Long, StoreType.Float, StoreType.Double];

    /// <summary>Every pair of types where one is no number: a number is read as a number of another type (below).</summary>
    public static TheoryData<StoreKind, TypeMismatch> EveryOtherType =>
        Cross(StoreType.All.SelectMany(written => StoreType.All.Where(read => read != written && !(Numbers.Contains(read) && Numbers.Contains(written)))
            .Select(read => new TypeMismatch(written, read))));

    /// <summary>A number saved as one numeric type and read as another: that number when the other type holds it exactly, else the fallback.</summary>
    public static TheoryData<StoreKind, NumberAcross> NumbersAcrossTypes => Cross<NumberAcross>(
    [
        new(StoreType.Int, 4242, StoreType.Double, 4242d),
        new(StoreType.Int, 4242, StoreType.Float, 4242f),
        new(StoreType.Int, -7, StoreType.Long, -7L),
        new(StoreType.Int, 16_777_217, StoreType.Float, null), // one past what a float holds exactly
        new(StoreType.Long, 1L << 40, StoreType.Int, null),
        new(StoreType.Long, 1L << 53, StoreType.Double, 9007199254740992d),
        new(StoreType.Long, (1L << 53) + 1, StoreType.Double, null),
        new(StoreType.Double, 3d, StoreType.Int, 3),
        new(StoreType.Double, 2.5, StoreType.Int, null),
        new(StoreType.Double, 3e9, StoreType.Int, null),
        new(StoreType.Double, 3e9, StoreType.Long, 3_000_000_000L),
        new(StoreType.Double, double.NaN, StoreType.Int, null),
        new(StoreType.Double, double.PositiveInfinity, StoreType.Long, null),
        new(StoreType.Float, 12f, StoreType.Long, 12L),
        new(StoreType.Float, 0.1f, StoreType.Double, (double)0.1f),
        new(StoreType.Double, 0.5, StoreType.Float, 0.5f),
        new(StoreType.Double, 0.1, StoreType.Float, null),
    ]);

    /// <summary>
    /// Reads through the type's own getter with its Fallback, so a lost int comes back as 7 and
    /// fails against 0 or -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryEdgeValue))]
    public void A_value_reads_back_bit_for_bit_after_a_reopen(StoreKind kind, TypedValue saved)
    {
        using var store = new StoreUnderTest(kind);
        saved.Type.Set(store.Store, "value", saved.Value);

        store.CommitAndReopen();

        var read = saved.Type.Read(store.Store, "value");
        // Plain equality would take -0 for 0, so floating-point values are compared by their bits.
        // The message shows those bits as well.
        Assert.True(StoreType.SameBits(saved.Value, read), $"wrote {saved}, read {StoreType.Show(read)}");
    }

    /// <summary>
    /// Writes the type's Zero because it is the value most easily converted by accident. An int 0
    /// read as a bool must give the fallback true, where a conversion would give false.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryOtherType))]
    public void A_key_read_as_another_type_gives_the_fallback(StoreKind kind, TypeMismatch mismatch)
    {
        var (written, read) = mismatch;
        using var store = new StoreUnderTest(kind);
        written.Set(store.Store, "gold", written.Zero);

        Assert.Equal(read.Fallback, read.Read(store.Store, "gold"));
        store.CommitAndReopen();
        Assert.Equal(read.Fallback, read.Read(store.Store, "gold"));
        // A read as the wrong type must leave the entry alone: the value is still there under the
        // type it was written as.
        Assert.Equal(written.Zero, written.Read(store.Store, "gold"));
    }

    /// <summary>
    /// Checks each pair before the commit and again after the reopen, so pending and saved values
    /// must follow the same rule. Double 3 reads as int 3, while 2.5 gives the int fallback 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(NumbersAcrossTypes))]
    public void A_number_reads_as_another_numeric_type_only_when_that_type_holds_it_exactly(StoreKind kind, NumberAcross number)
    {
        using var store = new StoreUnderTest(kind);
        number.Written.Set(store.Store, "gold", number.Value);
        // A null Expected marks a number the other type cannot hold, and the reader's own fallback
        // stands in for it.
        var expected = number.Expected ?? number.Read.Fallback;

        Assert.Equal(expected, number.Read.Read(store.Store, "gold"));
        // Holds must agree with the getter: true just where the read gives the number and not the
        // fallback. Zero is used here only to get at the CLR type, such as typeof(int).
        Assert.Equal(number.Expected != null, store.Store.Holds("gold", number.Read.Zero.GetType()));
        store.CommitAndReopen();
        Assert.Equal(expected, number.Read.Read(store.Store, "gold"));
        // The number stays stored as it was written. Had the read as int turned 2.5 into something
        // else, its bits would differ here.
        Assert.True(StoreType.SameBits(number.Value, number.Written.Read(store.Store, "gold")));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void A_missing_key_gives_every_fallback(StoreKind kind)
    {
        using var store = new StoreUnderTest(kind);

        Assert.False(store.Store.HasKey("gold"));
        // The fallbacks are not the default values of their types, so a getter that ignored its
        // fallback and returned 0, false or an empty string would fail.
        Assert.All(StoreType.All, type => Assert.Equal(type.Fallback, type.Read(store.Store, "gold")));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void The_last_of_several_writes_wins_even_across_types(StoreKind kind)
    {
        using var store = new StoreUnderTest(kind);
        store.Store.SetInt("gold", 1);
        store.Store.SetString("gold", "two");
        store.Store.SetInt("gold", 3);

        // Pending changes are counted by key and not by write, so three writes to "gold" make one.
        Assert.Equal(1, store.Store.PendingCount);
        store.CommitAndReopen();
        Assert.Equal(3, store.Store.GetInt("gold"));
        Assert.Equal("none", store.Store.GetString("gold", "none"));

        // Now the type changes on a key that is already committed. The old int 3 must not survive
        // beside the new string, so GetInt has to return its fallback -1.
        store.Store.SetString("gold", "four");
        store.CommitAndReopen();
        Assert.Equal("four", store.Store.GetString("gold"));
        Assert.Equal(-1, store.Store.GetInt("gold", -1));
    }

    /// <summary>
    /// Uses 0 and false on purpose: a key exists because it was written, even when its value equals
    /// the default of its type.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void A_written_key_exists_before_and_after_its_commit(StoreKind kind)
    {
        using var store = new StoreUnderTest(kind);
        store.Store.SetInt("eggs", 0);
        store.Store.SetBool("music", false);

        Assert.True(store.Store.HasKey("eggs"));
        Assert.Equal(2, store.Store.PendingCount);

        // Commits without a reopen, so the same store object has to empty its pending count and
        // still know the key.
        store.Store.Commit();
        Assert.Equal(0, store.Store.PendingCount);
        Assert.True(store.Store.HasKey("eggs"));

        store.CommitAndReopen();
        Assert.True(store.Store.HasKey("eggs"));
        Assert.True(store.Store.HasKey("music"));
        // Keys differ by case: "Eggs" was never written, though "eggs" was.
        Assert.False(store.Store.HasKey("Eggs"));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void Rewriting_the_saved_value_leaves_nothing_pending_but_negative_zero_is_a_change(StoreKind kind)
    {
        using var store = new StoreUnderTest(kind);
        store.Store.SetDouble("hatch", 0d);
        store.Store.SetString("name", "Pip");
        store.CommitAndReopen();

        // Writing what is already saved must not count as a change, so the count stays at 0 after
        // two setter calls.
        store.Store.SetDouble("hatch", 0d);
        store.Store.SetString("name", "Pip");
        Assert.Equal(0, store.Store.PendingCount);

        // 0d == -0d is true in C#, so a store that compared with == would drop this write and
        // leave the count at 0.
        store.Store.SetDouble("hatch", -0d);
        Assert.Equal(1, store.Store.PendingCount);
        store.CommitAndReopen();
        // The fallback is positive, so a missing key fails here just as a lost sign does.
        Assert.True(double.IsNegative(store.Store.GetDouble("hatch", 1d)));
    }

    /// <summary>
    /// Both bit patterns are NaNs, with all exponent bits set and a fraction that is not zero, but
    /// not the patterns of double.NaN and float.NaN. Equals treats all NaNs as equal, so only
    /// SameBits can tell that they were replaced.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void Any_nan_is_kept_as_the_usual_nan(StoreKind kind)
    {
        using var store = new StoreUnderTest(kind);
        store.Store.SetDouble("hatch", BitConverter.Int64BitsToDouble(0x7FF0_0000_0000_0001));
        store.Store.SetFloat("speed", BitConverter.Int32BitsToSingle(0x7F80_0001));

        store.CommitAndReopen();

        Assert.True(StoreType.SameBits(double.NaN, store.Store.GetDouble("hatch")));
        Assert.True(StoreType.SameBits(float.NaN, store.Store.GetFloat("speed")));
    }

    [Theory]
    [MemberData(nameof(StoreUnderTest.Kinds), MemberType = typeof(StoreUnderTest))]
    public void Keys_are_taken_exactly_as_written(StoreKind kind)
    {
        // Holds keys that trimming, number parsing, quoting or a length limit would merge or
        // break. Each key's value is its index, so a mix-up shows: if " " were trimmed to "", the
        // first read would give 1 instead of 0.
        string[] keys = ["", " ", "unitlv7", "unitlv07", "птица", "it's \"quoted\"", new string('k', 5000)];
        using var store = new StoreUnderTest(kind);
        for (var index = 0; index < keys.Length; index++)
        {
            store.Store.SetInt(keys[index], index);
        }

        store.CommitAndReopen();

        // The fallback -1 is no index, so a missing key cannot pass for the first one.
        Assert.Equal(Enumerable.Range(0, keys.Length), keys.Select(key => store.Store.GetInt(key, -1)));
    }

    /// <summary>
    /// Goes through the values once for each kind, so a lazy sequence is evaluated again each time
    /// and must give the same rows. The kind comes first in a row, as in the parameters of the
    /// tests.
    /// </summary>
    private static TheoryData<StoreKind, T> Cross<T>(IEnumerable<T> values)
    {
        var cases = new TheoryData<StoreKind, T>();
        foreach (var kind in StoreUnderTest.AllKinds)
        {
            foreach (var value in values)
            {
                cases.Add(kind, value);
            }
        }
        return cases;
    }
}

/// <summary>
/// One row of EveryOtherType; the test takes it apart by position, Written before Read.
/// </summary>
public sealed record TypeMismatch(StoreType Written, StoreType Read)
{
    public override string ToString() => $"{Written} read as {Read}";
}

/// <summary>
/// Value is boxed as Written's type, and Expected as Read's type or null where the fallback is due.
/// </summary>
public sealed record NumberAcross(StoreType Written, object Value, StoreType Read, object? Expected)
{
    public override string ToString() => $"{Written} {StoreType.Show(Value)} read as {Read}";
}
