namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// A tune written in bars and beats and rendered as a seamless loop: notes that ring past the last
/// bar fold back under the first, and the room's echoes do too. Notes are played a touch loosely
/// (seeded, so every render is the same) so the loop breathes like a player, not a sequencer.
/// </summary>
public abstract class LoopedTune(double beatsPerMinute, int beatsPerBar, int bars, ulong seed)
{
    const double TimingLooseness = 0.008;
    const double VelocityLooseness = 0.12;

    SeededNoise _looseness = new(seed);

    protected double SecondsPerBeat { get; } = 60 / beatsPerMinute;

    protected int BeatsPerBar { get; } = beatsPerBar;

    protected int Bars { get; } = bars;

    protected abstract Reverb Room { get; }

    protected abstract double RoomWet { get; }

    public SampleTrack Render()
    {
        var track = new SampleTrack((int)Math.Round(Bars * BeatsPerBar * SecondsPerBeat * SampleTrack.SampleRate), looped: true);
        Arrange(track);
        Room.ApplyTo(track, RoomWet);
        return track;
    }

    protected abstract void Arrange(SampleTrack track);

    protected void Play(SampleTrack track, Instrument instrument, double beat, double beats, int midi, double velocity)
    {
        var start = beat * SecondsPerBeat + TimingLooseness * _looseness.NextSigned();
        var loudness = velocity * (1 + VelocityLooseness * _looseness.NextSigned());
        instrument.Play(track, start, beats * SecondsPerBeat, Notation.Hz(midi), loudness);
    }

    protected void PlayMelody(SampleTrack track, Instrument instrument, string melody, double velocity)
    {
        foreach (var note in Notation.Melody(melody))
            Play(track, instrument, note.Beat, note.Beats, note.Midi, velocity);
    }

    /// <summary>Each bar's chord tones, placed in the octave starting at <paramref name="lowest"/>.</summary>
    protected static IEnumerable<(int Bar, int[] Tones)> Voiced(IReadOnlyList<int[]> chords, int lowest)
        => chords.Select((chord, bar) => (bar, chord.Select(pc => Notation.InRange(pc, lowest)).Order().ToArray()));

    /// <summary>The chords without their sevenths, for voices that only carry the harmony's body.</summary>
    protected static IReadOnlyList<int[]> Triads(IReadOnlyList<int[]> chords) => chords.Select(chord => chord[..3]).ToList();
}
