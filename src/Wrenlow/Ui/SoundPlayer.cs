using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Ui;

/// <summary>
/// The long-lived sound player "SoundMgr": one child per sound, named after it, each with its own
/// source, so every sound has one voice and a replay starts it again from the beginning.
/// A run has at most one, which its services hold from the moment <see cref="CreatePlayer"/> makes it.
/// </summary>
public sealed class SoundPlayer : Component
{
    public enum Sound
    {
        expup = 0,
        hungrybird = 1,
        hungryok = 2,
        levelup = 3,
        newbird = 4,
        touch = 5,
        bgm1 = 6,
        bgm2 = 7,
        coin = 8,
        jump = 9,
        refuse = 10,
    }

    /// <summary>The source of each sound, in the order of <see cref="Sound"/>; a copy of the player gets its own children's.</summary>
    readonly AudioSource[] _sources;

    SoundPlayer(AudioSource[] sources) => _sources = sources;

    /// <summary>Plays <paramref name="sound"/> from its start.</summary>
    public void Play(Sound sound) => SourceOf(sound).Play();

    public void Stop(Sound sound) => SourceOf(sound).Stop();


    /// <summary>A value outside the enum sounds as a touch, the commonest sound.</summary>
    AudioSource SourceOf(Sound sound) => _sources[Enum.IsDefined(sound) ? (int)sound : (int)Sound.touch];

    protected override void Start() => Engine.KeepAlive(Node);

    /// <summary>
    /// Builds the run's player object, for the caller to put in the tree, and hands the player to the run's services,
    /// where screens take it from: a child per sound with the clip "sound/NAME" (silent where the clip is missing);
    /// the two music tracks loop and sit a little lower in the mix, and the refusal lower still.
    /// </summary>
    public static Node CreatePlayer(Engine engine)
    {
        var node = new Node("SoundMgr");
        var sounds = Enum.GetValues<Sound>();
        var sources = new AudioSource[sounds.Length];
        foreach (var sound in sounds)
        {
            var music = sound is Sound.bgm1 or Sound.bgm2;
            sources[(int)sound] = node.Add(new Node(sound.ToString())).AddComponent(new AudioSource
            {
                Clip = engine.Resources.LoadAudio("sound/" + sound),
                Loop = music,
                Volume = sound == Sound.refuse ? 0.5f : music ? 0.6f : 1f,
            });
        }
        engine.Services.Set(node.AddComponent(new SoundPlayer(sources)));
        return node;
    }
}
