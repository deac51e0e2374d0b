using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The long-lived sound player "SoundMgr": one child per sound, named after it, each with its own
/// source, so every sound has one voice and a replay starts it again from the beginning.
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

    /// <summary>Plays the sound of <paramref name="type"/> from its start.</summary>
    public static void PlaySound(Node sfxtransform, Sound type) => SourceOf(sfxtransform, type)?.Play();

    public static void StopSound(Node sfxtransform, Sound type) => SourceOf(sfxtransform, type)?.Stop();

    /// <summary>The child names by sound, made once: a sound plays many times a minute.</summary>
    static readonly string[] ChildNames = Enum.GetValues<Sound>().Select(t => t.ToString()).ToArray();

    static AudioSource? SourceOf(Node player, Sound type)
    {
        var name = type is >= 0 and <= Sound.refuse ? ChildNames[(int)type] : nameof(Sound.touch);
        return player.FindChild(name)?.GetComponent<AudioSource>();
    }

    protected override void Start() => Engine.KeepAlive(Node);

    /// <summary>
    /// Builds the player object: a child per sound with the clip "sound/NAME" (silent where the
    /// clip is missing); the two music tracks loop and sit a little lower in the mix, and the refusal lower still.
    /// </summary>
    public static Node CreatePlayer(Engine engine)
    {
        var player = new Node("SoundMgr");
        player.AddComponent(new SoundPlayer());
        foreach (var type in Enum.GetValues<Sound>())
        {
            var music = type is Sound.bgm1 or Sound.bgm2;
            var child = player.Add(new Node(type.ToString()));
            child.AddComponent(new AudioSource
            {
                Clip = engine.Resources.LoadAudio("sound/" + type),
                Loop = music,
                Volume = type == Sound.refuse ? 0.5f : music ? 0.6f : 1f,
            });
        }
        return player;
    }
}
