using Duskwold.Engine.Audio;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// The battle menu's own sound, made once from the game's palette: the call to arms when the fight is started, two
/// drum beats under a recorder's rising call that ends held on its top note.
/// </summary>
public static class BattleMenuSounds
{
    private static readonly Lazy<AudioClip> StartClip = new(() => Effect("battle_start", 0.95f,
    [
        new Placed(Tabor(90f, 0.3f, seed: 2), 0f, 0.8f),
        new Placed(Tabor(90f, 0.3f, seed: 3), 0.18f, 0.8f),
        .. Run(h => Recorder(h, 0.16f), 0.12f, 0.05f, 0.8f, "A4", "D5"),
        new Placed(Recorder(Hz("A5"), 0.55f), 0.29f, 0.85f),
        new Placed(Knock(300f, 0.08f), 0.29f, 0.4f),
    ]));

    public static AudioClip Start => StartClip.Value;
}
