using Duskwold.Engine.Audio;
using Duskwold.Modules.Collections.Domain;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// The chest-opening screen's sounds, made once from the game's palette: a card flicking in, and per rarity a tap
/// (a knock rising with the rarity) and a flip (a harp's run, longer and higher the rarer the card).
/// </summary>
public static class ChestOpeningSounds
{
    public static readonly AudioClip CardAppear = Effect("chest_card_appear", 0.14f, new Placed(Swish(0.12f, 1500f, 5000f), 0f), new Placed(Knock(820f, 0.05f), 0.07f, 0.6f));

    private static readonly AudioClip[] Taps =
    [
        Tap("chest_tap_common", 560f, "D5"),
        Tap("chest_tap_rare", 640f, "F#5"),
        Tap("chest_tap_epic", 720f, "A5"),
        Tap("chest_tap_legendary", 800f, "D6"),
    ];

    private static readonly AudioClip[] Flips =
    [
        Flourish("chest_flip_common", 0.07f, "D5", "A5"),
        Flourish("chest_flip_rare", 0.07f, "D5", "F#5", "A5"),
        Flourish("chest_flip_epic", 0.07f, "D5", "F#5", "A5", "D6"),
        Flourish("chest_flip_legendary", 0.07f, "D5", "F#5", "A5", "D6", "F#6"),
    ];

    public static AudioClip Tap(eCollectionCardRarity rarity) => Taps[Index(rarity)];

    public static AudioClip Flip(eCollectionCardRarity rarity) => Flips[Index(rarity)];

    private static int Index(eCollectionCardRarity rarity) => Math.Clamp((int)rarity, 0, Taps.Length - 1);

    private static AudioClip Tap(string name, float knock, string note) =>
        Effect(name, 0.16f, new Placed(Knock(knock, 0.06f), 0f), new Placed(Bell(Hz(note), 0.16f), 0f, 0.4f));
}
