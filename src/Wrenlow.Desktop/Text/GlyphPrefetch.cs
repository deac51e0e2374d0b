using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Wrenlow.Desktop.Text;

/// <summary>
/// Rasterises, on a worker, the glyphs a screen's texts will need before they are drawn, and adds them
/// to their atlases on the main thread a few at a time, so no frame pays for a dialog's new letters
/// when it first opens. What is asked for is <see cref="Want">gathered</see> while a scene's objects are
/// walked, then <see cref="Start">sent off</see> in batches; <see cref="Pump"/> adopts finished batches
/// each frame until its time is up. A text drawn before its glyphs came still rasterises them there and
/// then (the atlas does that by itself), so a letter is never missing: the prefetch only moves the work.
/// </summary>
internal sealed class GlyphPrefetch(Action<Action> runOnWorker, GlyphPrefetch.Rasterizer rasterize)
{
    /// <summary>Rasterises <paramref name="codepoints"/> of a font file at <paramref name="pixelSize"/>; on the worker.</summary>
    public delegate GlyphBitmap[] Rasterizer(byte[] fontFile, int pixelSize, int[] codepoints);

    /// <summary>Glyphs rasterised together: small enough that adopting one batch fits well within a frame.</summary>
    public const int BatchSize = 48;

    readonly Dictionary<(IGlyphShelf Shelf, int PixelSize), HashSet<int>> _wanted = new();
    readonly HashSet<(IGlyphShelf Shelf, int PixelSize, int Codepoint)> _underway = new();
    readonly ConcurrentQueue<Batch> _done = new();
    readonly List<int> _batch = new();

    /// <summary>On the thread pool.</summary>
    public GlyphPrefetch() : this(static work => ThreadPool.QueueUserWorkItem(_ => work(), null)) { }

    /// <summary>On <paramref name="runOnWorker"/>, with the glyph rasteriser.</summary>
    public GlyphPrefetch(Action<Action> runOnWorker) : this(runOnWorker, static (fontFile, pixelSize, codepoints) => GlyphRasterizer.Rasterize(fontFile, pixelSize, codepoints)) { }

    /// <summary>Batches sent to the worker and not yet adopted.</summary>
    public int BatchesUnderway { get; private set; }

    /// <summary>Notes the characters of <paramref name="text"/> as needed at <paramref name="pixelSize"/> (a size bucket) of <paramref name="shelf"/>.</summary>
    public void Want(IGlyphShelf shelf, int pixelSize, string text)
    {
        HashSet<int>? codepoints = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (Platform.Ui.InvisibleCharacters.Contains(codepoint) || shelf.Holds(pixelSize, codepoint) || _underway.Contains((shelf, pixelSize, codepoint))) continue;
            if (codepoints == null && !_wanted.TryGetValue((shelf, pixelSize), out codepoints))
                _wanted.Add((shelf, pixelSize), codepoints = new HashSet<int>());
            codepoints.Add(codepoint);
        }
    }

    /// <summary>Sends what was wanted since the last call to the worker, in batches.</summary>
    public void Start()
    {
        foreach (var ((shelf, pixelSize), codepoints) in _wanted)
        {
            foreach (var codepoint in codepoints)
            {
                _underway.Add((shelf, pixelSize, codepoint));
                _batch.Add(codepoint);
                if (_batch.Count == BatchSize) Send(shelf, pixelSize);
            }
            if (_batch.Count > 0) Send(shelf, pixelSize);
        }
        _wanted.Clear();
    }

    void Send(IGlyphShelf shelf, int pixelSize)
    {
        var codepoints = _batch.ToArray();
        _batch.Clear();
        BatchesUnderway++;
        runOnWorker(() =>
        {
            GlyphBitmap[] glyphs;
            try
            {
                glyphs = rasterize(shelf.FileBytes, pixelSize, codepoints);
            }
            catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
            {
                // The text rasterises its glyphs itself when drawn, and says what is wrong then.
                glyphs = [];
            }
            _done.Enqueue(new Batch(shelf, pixelSize, codepoints, glyphs));
        });
    }

    /// <summary>
    /// Adopts finished batches into their atlases, at least one if any is ready and no more once
    /// <paramref name="budget"/> has gone by. Main thread only.
    /// </summary>
    public void Pump(TimeSpan budget)
    {
        if (BatchesUnderway == 0) return;
        var started = Stopwatch.GetTimestamp();
        while (_done.TryDequeue(out var batch))
        {
            BatchesUnderway--;
            foreach (var codepoint in batch.Codepoints) _underway.Remove((batch.Shelf, batch.PixelSize, codepoint));
            if (batch.Glyphs.Length > 0) batch.Shelf.Adopt(batch.PixelSize, batch.Glyphs);
            if (Stopwatch.GetElapsedTime(started) >= budget) return;
        }
    }

    sealed record Batch(IGlyphShelf Shelf, int PixelSize, int[] Codepoints, GlyphBitmap[] Glyphs);
}
