/*
 * Follows glyph requests from Want through Start, the worker and Pump to a shelf's Adopt. The
 * prefetch gets the queue's Enqueue as its way to run work, so a batch rasterises only when
 * RunWorker drains the queue on the test's own thread, and a test can stop between any two stages.
 * FakeShelf says which glyphs are already held and records the batches handed over. xUnit builds a
 * new instance for each test, so queue, prefetch and shelf start empty.
 */
using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

/// <summary>The glyph prefetch's scheduling, with the worker a queue the test runs by hand and the atlases a fake shelf.</summary>
public sealed class GlyphPrefetchTests
{
    readonly Queue<Action> _worker = new();
    readonly GlyphPrefetch _prefetch;
    readonly FakeShelf _shelf = new(TextAssets.FontFor("jp"));

    public GlyphPrefetchTests() => _prefetch = new GlyphPrefetch(_worker.Enqueue);

    void RunWorker()
    {
        while (_worker.TryDequeue(out var work)) work();
    }

    [Fact]
    public void Glyphs_reach_the_atlas_only_when_pumped_on_the_main_thread_rasterised_at_their_size()
    {
        _prefetch.Want(_shelf, 24, "とりの巣");
        _prefetch.Start();
        RunWorker();
        Assert.Empty(_shelf.Adopted);

        _prefetch.Pump(TimeSpan.FromSeconds(1));

        var (size, glyphs) = Assert.Single(_shelf.Adopted);
        Assert.Equal(24, size);
        Assert.Equal("とりの巣".EnumerateRunes().Select(rune => rune.Value).Order(), glyphs.Select(glyph => glyph.Codepoint).Order());
        Assert.All(glyphs, glyph => Assert.True(glyph.HasInk));
        Assert.Equal(0, _prefetch.BatchesUnderway);
    }

    [Fact]
    public void What_the_atlas_holds_or_a_batch_underway_brings_is_not_asked_for_again()
    {
        _shelf.Held.Add((24, 'と'));
        // と is held at this size, り comes twice and the line break draws nothing, so this text
        // leaves one glyph to ask for: り.
        _prefetch.Want(_shelf, 24, "とりとり\n");
        _prefetch.Start();
        _prefetch.Want(_shelf, 24, "りの"); // り is on its way already
        _prefetch.Want(_shelf, 32, "り"); // another size is another glyph
        _prefetch.Start();
        RunWorker();
        _prefetch.Pump(TimeSpan.FromSeconds(1));

        var asked = _shelf.Adopted.SelectMany(batch => batch.Glyphs.Select(glyph => (batch.Size, (char)glyph.Codepoint))).Order().ToArray();
        Assert.Equal([(24, 'の'), (24, 'り'), (32, 'り')], asked);
    }

    [Fact]
    public void A_frame_out_of_time_adopts_one_batch_and_leaves_the_rest_for_the_next()
    {
        // Two full batches and one glyph over, all different characters, which Start must split
        // into three batches.
        var text = string.Concat(Enumerable.Range(0x3041, GlyphPrefetch.BatchSize * 2 + 1).Select(codepoint => (char)codepoint));
        _prefetch.Want(_shelf, 16, text);
        _prefetch.Start();
        Assert.Equal(3, _prefetch.BatchesUnderway);
        RunWorker();

        for (var frame = 1; frame <= 3; frame++)
        {
            // Even with no time at all a Pump adopts one batch. Without that minimum a slow frame
            // could put glyphs off for ever.
            _prefetch.Pump(TimeSpan.Zero);
            Assert.Equal(frame, _shelf.Adopted.Count);
        }
        Assert.Equal(GlyphPrefetch.BatchSize * 2 + 1, _shelf.Adopted.Sum(batch => batch.Glyphs.Count));
        Assert.Equal(0, _prefetch.BatchesUnderway);
    }

    [Fact]
    public void A_batch_still_rasterising_holds_up_nothing()
    {
        _prefetch.Want(_shelf, 24, "巣");
        _prefetch.Start();
        // The batch still sits in the queue, so Pump must return empty-handed instead of waiting
        // for it.
        _prefetch.Pump(TimeSpan.FromSeconds(1));
        Assert.Empty(_shelf.Adopted);
        Assert.Equal(1, _prefetch.BatchesUnderway);

        RunWorker();
        _prefetch.Pump(TimeSpan.FromSeconds(1));
        Assert.Single(_shelf.Adopted);
    }

    [Fact]
    public void A_font_the_worker_cannot_read_brings_nothing_and_leaves_nothing_underway()
    {
        var broken = new FakeShelf([1, 2, 3, 4]);
        _prefetch.Want(broken, 24, "巣");
        _prefetch.Start();
        // RunWorker would let an exception from the work through and fail the test, so the
        // unreadable font has to be dealt with inside the batch.
        RunWorker();
        _prefetch.Pump(TimeSpan.FromSeconds(1));

        Assert.Empty(broken.Adopted);
        Assert.Equal(0, _prefetch.BatchesUnderway);
    }

    sealed class FakeShelf(byte[] fileBytes) : IGlyphShelf
    {
        public HashSet<(int Size, int Codepoint)> Held { get; } = new();

        public List<(int Size, IReadOnlyList<GlyphBitmap> Glyphs)> Adopted { get; } = new();

        public byte[] FileBytes => fileBytes;

        public bool Holds(int pixelSize, int codepoint) => Held.Contains((pixelSize, codepoint));

        /// <summary>
        /// Held stays as it is, so an adopted glyph still counts as missing here unless the test
        /// adds it.
        /// </summary>
        public void Adopt(int pixelSize, IReadOnlyList<GlyphBitmap> glyphs) => Adopted.Add((pixelSize, glyphs));
    }
}
