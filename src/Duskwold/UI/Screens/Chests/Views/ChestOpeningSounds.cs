using Duskwold.Engine.Audio;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The chest-opening screen's sounds, synthesised once: a card appearing, and per rarity a tap and a flip that rise with the rarity.</summary>
public static class ChestOpeningSounds
{
    public static readonly AudioClip CardAppear = AudioSynth.Tone("sfx_chest_card_appear", 300f, 520f, 0.09f, Waveform.Triangle, 0.2f);

    private static readonly AudioClip[] Taps =
    [
        AudioSynth.Tone("sfx_chest_tap_common", 600f, 480f, 0.06f, Waveform.Square, 0.18f),
        AudioSynth.Tone("sfx_chest_tap_rare", 700f, 560f, 0.07f, Waveform.Square, 0.2f),
        AudioSynth.Tone("sfx_chest_tap_epic", 820f, 640f, 0.08f, Waveform.Square, 0.22f),
        AudioSynth.Tone("sfx_chest_tap_legendary", 960f, 720f, 0.09f, Waveform.Square, 0.24f),
    ];

    private static readonly AudioClip[] Flips =
    [
        AudioSynth.Tone("sfx_chest_flip_common", 440f, 660f, 0.12f, Waveform.Triangle, 0.22f),
        AudioSynth.Arpeggio("sfx_chest_flip_rare", [523f, 659f], 0.08f, Waveform.Triangle, 0.25f),
        AudioSynth.Arpeggio("sfx_chest_flip_epic", [523f, 659f, 784f], 0.08f, Waveform.Triangle, 0.28f),
        AudioSynth.Arpeggio("sfx_chest_flip_legendary", [523f, 659f, 784f, 1047f], 0.09f, Waveform.Triangle, 0.3f),
    ];

    public static AudioClip Tap(eCollectionCardRarity rarity) => Taps[Index(rarity)];

    public static AudioClip Flip(eCollectionCardRarity rarity) => Flips[Index(rarity)];

    private static int Index(eCollectionCardRarity rarity) => Math.Clamp((int)rarity, 0, Taps.Length - 1);
}
