using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// The dungeon screens' own sounds, made once from the game's palette: a quill scratching over parchment while a
/// story or a result is written out (a loop of light wooden ticks and short scratches, uneven like a hand), and the
/// blow a failed check deals the party (a drum's thump under a falling groan and a knock).
/// </summary>
public static class DungeonSounds
{
    /// <summary>One turn of the quill's loop: played over and over while the letters come.</summary>
    public const float TypingLoopSeconds = 0.48f;

    private static readonly Lazy<AudioClip> TypingClip = new(() =>
    {
        // twelve strokes in a turn, a little off the beat and of varied pitch, each with the quill's short scratch
        var parts = new List<Placed>();
        ReadOnlySpan<float> offsets = [0f, 0.006f, -0.004f, 0.008f, 0f, -0.006f, 0.004f, 0.002f, -0.002f, 0.007f, -0.005f, 0.003f];
        for (var i = 0; i < offsets.Length; i++)
        {
            var at = 0.01f + i * 0.038f + offsets[i];
            parts.Add(new Placed(Knock(900f + 130f * (i * 5 % 4), 0.035f, seed: i + 1), at, i % 2 == 0 ? 0.8f : 0.6f));
            parts.Add(new Placed(Swish(0.03f, 1200f, 3000f, seed: i + 20), at + 0.004f, i % 3 == 1 ? 0.5f : 0.3f));
        }
        return Effect("dungeon_typewriter", TypingLoopSeconds, parts);
    });

    private static readonly Lazy<AudioClip> HurtClip = new(() => Effect("dungeon_hurt", 0.55f,
        new Placed(Tabor(80f, 0.4f, seed: 3), 0f, 0.9f),
        new Placed(Knock(210f, 0.1f, seed: 4), 0f, 0.6f),
        new Placed(AudioSynth.Tone("", 330f, 150f, 0.32f, Waveform.Saw, 0.3f), 0.03f, 0.5f),
        new Placed(Rumble(0.3f, seed: 5), 0.02f, 0.3f)));

    public static AudioClip Typing => TypingClip.Value;

    public static AudioClip Hurt => HurtClip.Value;

    /// <summary>The looping source of the quill under <paramref name="parent"/>, silent until it is told to write.</summary>
    public static AudioSource TypingSource(SceneObject parent)
    {
        var source = new SceneObject("TypingSound", parent).AddComponent<AudioSource>();
        source.Clip = Typing;
        source.Loop = true;
        return source;
    }

    /// <summary>Keeps the quill going while <paramref name="typing"/> holds, and quiet once it does not.</summary>
    public static void Write(AudioSource? source, bool typing)
    {
        if (source == null || source.IsPlaying == typing)
            return;
        if (typing)
            source.Play();
        else
            source.Stop();
    }
}
