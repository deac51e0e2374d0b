using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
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
/// </summary>
public sealed class JsonLinesStatistics : IEventStatistics
{
    public const string FileName = "events.jsonl";

    // Tokens and times are plain ASCII; the relaxed encoder keeps the offset's "+" readable.
    static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly IWallClock _clock;
    readonly List<string> _early = new();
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
        var lines = new StringBuilder();
        lines.Append(Line(w =>
        {
            w.WriteString("start", appToken);
            w.WriteString("environment", production ? "production" : "sandbox");
        })).Append('\n');
        foreach (var early in _early) lines.Append(early).Append('\n');
        _early.Clear();
        Append(lines.ToString());
    }

    public void TrackEvent(string eventToken)
    {
        var line = Line(w => w.WriteString("token", eventToken));
        if (_started) Append(line + "\n");
        else _early.Add(line);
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

    void Append(string text)
    {
        OwnerOnlyFiles.CreateFolderLikeItsParent(Path.GetDirectoryName(FilePath)!);
        using var file = new FileStream(FilePath, OwnerOnlyFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite, FilePath));
        file.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
    }
}
