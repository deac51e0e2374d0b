using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Platform.Services;

/// <summary>
/// The desktop's statistics: one JSON line per event in "events.jsonl" of the data folder, each line
/// appended and on disk before the call returns, so a crash loses nothing already told.
/// <code>
/// {"time":"2026-12-23T10:00:00+01:00","start":"k3v9q2m7x1pd","environment":"production"}
/// {"time":"2026-12-23T10:00:03+01:00","token":"abc123"}
/// </code>
/// Events told before <see cref="Start"/> are kept and written, in their order and with their own
/// times, right after the start line: a service that has not started yet still counts them.
/// Lines that cannot be written (a full disk, no free inodes) are kept too, up to
/// <see cref="MostKept"/>, and go out in their order with the next line that can; the log says
/// so once, and the game plays on.
/// </summary>
public sealed class JsonLinesStatistics : IEventStatistics
{
    public const string FileName = "events.jsonl";

    // Tokens and times are plain ASCII; the relaxed encoder keeps the offset's "+" readable.
    static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Unwritten lines kept for a later try; beyond these the oldest are dropped.</summary>
    public const int MostKept = 10_000;

    readonly IWallClock _clock;
    readonly List<string> _early = new();
    readonly Queue<string> _unwritten = new();
    readonly WriteTrouble _trouble = new("the statistics");
    bool _started;

    public JsonLinesStatistics(string dataFolder, IWallClock clock)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _clock = clock;
    }

    public string FilePath { get; }

    public void Start(string appToken, bool production)
    {
        if (_started) return;
        _started = true;
        Keep(Line(w =>
        {
            w.WriteString("start", appToken);
            w.WriteString("environment", production ? "production" : "sandbox");
        }));
        foreach (var early in _early) Keep(early);
        _early.Clear();
        WriteKept();
    }

    public void TrackEvent(string eventToken)
    {
        var line = Line(w => w.WriteString("token", eventToken));
        if (!_started)
        {
            _early.Add(line);
            return;
        }
        Keep(line);
        WriteKept();
    }

    void Keep(string line)
    {
        if (_unwritten.Count == MostKept) _unwritten.Dequeue();
        _unwritten.Enqueue(line);
    }

    string Line(Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, LineOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", new DateTimeOffset(_clock.Now).ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture));
            fields(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Every kept line, in one append; on a failure they stay kept for the next try.</summary>
    void WriteKept()
    {
        var text = new StringBuilder();
        foreach (var line in _unwritten) text.Append(line).Append('\n');
        try
        {
            OwnerOnlyFiles.CreateFolderLikeItsParent(Path.GetDirectoryName(FilePath)!);
            var options = OwnerOnlyFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite, FilePath);
            options.BufferSize = 0; // a failed write is not kept in a buffer to fail again on closing
            using var file = new FileStream(FilePath, options);
            var start = file.Length;
            try
            {
                file.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString()));
            }
            catch (IOException)
            {
                // Half a line would spoil the next one: the file goes back to its last whole line.
                file.SetLength(start);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _trouble.Failed($"statistics: cannot write {FilePath} ({e.Message}); the events are kept to be written later");
            return;
        }
        _unwritten.Clear();
        _trouble.Worked();
    }
}
