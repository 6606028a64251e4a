using Duskwold.Engine.Audio;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// What a raided building cries out, made once from the game's palette: villagers shout (a falling cry over a thud),
/// a farm's beasts bleat and low (a wavering bleat, a long falling low).
/// </summary>
public static class RaidScreams
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> Citizens = new(() =>
    [
        Effect("raid_scream_citizen_1", 0.45f, new Placed(AudioSynth.Tone("", 780f, 420f, 0.4f, Waveform.Saw, 0.3f), 0f), new Placed(Knock(260f, 0.08f), 0f, 0.5f)),
        Effect("raid_scream_citizen_2", 0.4f, new Placed(AudioSynth.Tone("", 620f, 880f, 0.12f, Waveform.Saw, 0.3f), 0f),
            new Placed(AudioSynth.Tone("", 880f, 460f, 0.26f, Waveform.Saw, 0.3f), 0.12f)),
    ]);

    private static readonly Lazy<IReadOnlyList<AudioClip>> Animals = new(() =>
    [
        Effect("raid_scream_animal_1", 0.5f, new Placed(AudioSynth.Tone("", 540f, 500f, 0.15f, Waveform.Square, 0.25f), 0f),
            new Placed(AudioSynth.Tone("", 560f, 480f, 0.15f, Waveform.Square, 0.25f), 0.16f), new Placed(AudioSynth.Tone("", 540f, 420f, 0.18f, Waveform.Square, 0.25f), 0.32f)),
        Effect("raid_scream_animal_2", 0.7f, new Placed(AudioSynth.Tone("", 190f, 120f, 0.65f, Waveform.Saw, 0.35f), 0f), new Placed(Tabor(90f, 0.3f), 0f, 0.4f)),
    ]);

    public static IReadOnlyList<AudioClip> CitizenClips => Citizens.Value;

    public static IReadOnlyList<AudioClip> AnimalClips => Animals.Value;
}
