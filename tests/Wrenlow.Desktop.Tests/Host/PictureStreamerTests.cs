using Wrenlow.Desktop.Rendering;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// The scheduling of picture decodes and uploads, with pictures that are names: a picture's size
/// in bytes is the number its name ends in ("a40" holds 40 bytes), it goes up in slices of 10 bytes,
/// and the test decodes by hand, so every frame is known.
/// </summary>
public sealed class PictureStreamerTests
{
    const long Slice = 10;

    sealed record Decoded(string Key, long Bytes);

    sealed class FakeSource : IPictureStreamSource<string, Decoded, string>
    {
        public List<string> DecodedKeys { get; } = new();

        public List<string> Discarded { get; } = new();

        /// <summary>Bytes sent in the frame under way.</summary>
        public long SentThisFrame { get; set; }

        /// <summary>When set, a decode waits for it (a worker still busy with the picture).</summary>
        public ManualResetEventSlim? Hold { get; set; }

        /// <summary>Set when a decode has begun.</summary>
        public ManualResetEventSlim Started { get; } = new();

        public Decoded? Decode(string key)
        {
            Started.Set();
            Hold?.Wait(TimeSpan.FromSeconds(10));
            lock (DecodedKeys) DecodedKeys.Add(key);
            return key.StartsWith("broken", StringComparison.Ordinal) ? null : new Decoded(key, long.Parse(key.AsSpan(key.IndexOfAny("0123456789".ToCharArray()))));
        }

        public IPictureUpload<string> BeginUpload(Decoded decoded) => new Upload(decoded, this);

        public void Discard(Decoded decoded) => Discarded.Add(decoded.Key);

        sealed class Upload(Decoded decoded, FakeSource source) : IPictureUpload<string>
        {
            long _sent;

            public bool Done => _sent >= decoded.Bytes;

            public (string Picture, long Bytes)? Result => Done ? ("picture of " + decoded.Key, decoded.Bytes) : null;

            public long SendSlice(long bytes, bool atLeastOne)
            {
                if (bytes < Slice && !atLeastOne) return 0;
                var slices = Math.Max(1, bytes / Slice);
                var sent = Math.Min(slices * Slice, decoded.Bytes - _sent);
                _sent += sent;
                source.SentThisFrame += sent;
                return sent;
            }

            public void Abandon() => source.Discarded.Add(decoded.Key);
        }
    }

    readonly FakeSource _source = new();
    readonly PictureStreamer<string, Decoded, string> _streamer;
    readonly List<string> _handedOn = new();

    public PictureStreamerTests() => _streamer = new(_source);

    void DecodeAll()
    {
        while (_streamer.DecodeNext())
        {
        }
    }

    /// <summary>One frame's uploads; the bytes they sent.</summary>
    long Frame(long budget)
    {
        _source.SentThisFrame = 0;
        _streamer.Upload(budget, (key, result) => _handedOn.Add(result is { } r ? r.Picture : "none for " + key));
        return _source.SentThisFrame;
    }

    [Theory]
    // per-frame budget, pictures wanted, bytes sent in each frame until all are handed on
    [InlineData(100, "a40 b30", "70")]
    [InlineData(30, "a40 b30", "30 30 10")]        // a picture bigger than a frame's budget goes over several
    [InlineData(25, "a40", "20 20")]               // slices are whole: never more than the budget
    [InlineData(5, "a40", "10 10 10 10")]          // a budget under one slice still moves one a frame
    [InlineData(20, "a10 b10 c10", "20 10")]
    public void Each_frame_sends_at_most_its_budget_and_at_least_one_slice(long budget, string pictures, string sentPerFrame)
    {
        foreach (var key in pictures.Split(' ')) _streamer.Want(key);
        DecodeAll();

        var sent = new List<long>();
        while (_streamer.Underway > 0) sent.Add(Frame(budget));

        Assert.Equal(sentPerFrame.Split(' ').Select(long.Parse), sent);
        Assert.Equal(pictures.Split(' ').Select(k => "picture of " + k), _handedOn);
    }

    [Fact]
    public void A_picture_asked_for_before_it_is_decoded_comes_only_after_its_decode_and_its_upload_slices()
    {
        var budget = new PictureBudget<string, string>(new StreamingLoader(_streamer), budgetBytes: 1000);
        Assert.Null(budget.Get("a30"));                  // asked for: drawn as nothing
        Frame(Slice);
        Assert.Null(budget.Get("a30"));                  // not decoded yet: nothing to send

        DecodeAll();
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Null(budget.Get("a30"));              // decoded, its three slices going up one a frame
            AdoptFrame(budget, Slice);
        }

        Assert.Equal("picture of a30", budget.Get("a30"));
        Assert.Equal(30, budget.HeldBytes);
        Assert.Equal(["a30"], _source.DecodedKeys);
    }

    [Fact]
    public void A_released_picture_is_streamed_again_when_drawn_again()
    {
        var budget = new PictureBudget<string, string>(new StreamingLoader(_streamer), budgetBytes: 30);
        foreach (var key in new[] { "a30", "b30", "a30" })
        {
            while (budget.Get(key) == null)
            {
                DecodeAll();
                AdoptFrame(budget, 100);
            }
            budget.EndFrame();
        }

        Assert.Equal(["a30", "b30", "a30"], _source.DecodedKeys);
        Assert.True(budget.Holds("a30"));
        Assert.False(budget.Holds("b30"));
        Assert.Equal(30, budget.HeldBytes);
    }

    void AdoptFrame(PictureBudget<string, string> budget, long uploadBudget)
    {
        _streamer.Upload(uploadBudget, (key, result) => budget.Adopt(key, PictureLoad<string>.From(result)));
        budget.EndFrame();
    }

    [Fact]
    public void Pictures_drawn_now_are_decoded_and_uploaded_before_prefetched_ones()
    {
        _streamer.Prefetch("p10");
        _streamer.Prefetch("q10");
        _streamer.Want("w10");
        _streamer.Want("q10"); // prefetched first, then drawn: it moves up

        _streamer.DecodeNext();
        _streamer.DecodeNext();
        Assert.Equal(["w10", "q10"], _source.DecodedKeys);

        DecodeAll();
        Frame(Slice);
        Frame(Slice);
        Assert.Equal(["picture of w10", "picture of q10"], _handedOn);
    }

    [Fact]
    public void Prefetches_of_a_screen_that_was_left_are_dropped_and_their_pixels_let_go_but_pictures_drawn_now_go_on()
    {
        _streamer.Prefetch("decoded10");
        _streamer.DecodeNext();
        _streamer.Prefetch("queued10");
        _streamer.Want("drawn10");

        _streamer.ForgetPrefetches();
        DecodeAll();
        Frame(100);

        Assert.Equal(["decoded10", "drawn10"], _source.DecodedKeys);  // the queued prefetch never decodes
        Assert.Equal(["decoded10"], _source.Discarded);
        Assert.Equal(["picture of drawn10"], _handedOn);
        Assert.Equal(0, _streamer.Underway);
        // Asked for again later, a forgotten picture comes as any other.
        _streamer.Want("queued10");
        DecodeAll();
        Frame(100);
        Assert.Equal("picture of queued10", _handedOn[^1]);
    }

    [Fact]
    public async Task A_prefetch_forgotten_while_a_worker_decodes_it_is_let_go_when_the_decode_ends()
    {
        using var hold = new ManualResetEventSlim();
        _source.Hold = hold;
        _streamer.Prefetch("slow10");
        var worker = Task.Run(() => _streamer.DecodeNext());
        Assert.True(_source.Started.Wait(TimeSpan.FromSeconds(10)));

        _streamer.ForgetPrefetches();
        hold.Set();
        await worker.WaitAsync(TimeSpan.FromSeconds(10));
        Frame(100);

        Assert.Equal(["slow10"], _source.Discarded);
        Assert.Empty(_handedOn);
        Assert.Equal(0, _streamer.Underway);
    }

    [Theory]
    [InlineData("never asked")]
    [InlineData("queued")]
    [InlineData("decoded")]
    [InlineData("half uploaded")]
    public void A_picture_finished_now_is_whole_whatever_stage_it_had_reached(string stage)
    {
        if (stage != "never asked") _streamer.Prefetch("a40");
        if (stage is "decoded" or "half uploaded") DecodeAll();
        if (stage == "half uploaded") Frame(20);

        var finished = _streamer.Finish("a40");

        Assert.Equal(("picture of a40", 40L), finished!.Value);
        Assert.Equal(["a40"], _source.DecodedKeys);
        Assert.Equal(0, _streamer.Underway);
        Frame(100);
        Assert.Empty(_handedOn); // it is not handed on a second time
    }

    [Fact]
    public async Task A_picture_finished_while_a_worker_decodes_it_waits_for_that_decode()
    {
        using var hold = new ManualResetEventSlim();
        _source.Hold = hold;
        _streamer.Want("a20");
        var worker = Task.Run(() => _streamer.DecodeNext());
        Assert.True(_source.Started.Wait(TimeSpan.FromSeconds(10)));

        var finishing = Task.Run(() => _streamer.Finish("a20"));
        await Task.Delay(100);
        Assert.False(finishing.IsCompleted);
        hold.Set();

        var finished = await finishing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(("picture of a20", 20L), finished!.Value);
        Assert.Equal(["a20"], _source.DecodedKeys);
        await worker.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void A_picture_that_cannot_be_decoded_is_handed_on_as_none_once()
    {
        _streamer.Want("broken");
        DecodeAll();
        Frame(100);
        Frame(100);

        Assert.Equal(["none for broken"], _handedOn);
        Assert.Null(_streamer.Finish("broken"));
    }

    [Fact]
    public async Task Disposing_lets_go_of_pixels_decoded_or_half_uploaded_and_ends_the_workers_waiting()
    {
        _streamer.Want("half40");
        _streamer.Prefetch("decoded10");
        _streamer.DecodeNext();
        Frame(10);
        _streamer.DecodeNext();
        var worker = Task.Run(() => _streamer.DecodeNext(wait: true));

        _streamer.Dispose();

        Assert.False(await worker.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(["decoded10", "half40"], _source.Discarded.Order());
    }

    /// <summary>A loader as the texture cache's: a picture not yet come is on its way, and asked for as drawn now.</summary>
    sealed class StreamingLoader(PictureStreamer<string, Decoded, string> streamer) : IPictureLoader<string, string>
    {
        public PictureLoad<string> Load(string key)
        {
            streamer.Want(key);
            return PictureLoad<string>.OnItsWay;
        }

        public void Release(string picture)
        {
        }
    }
}
