using Duskwold.Engine.Audio;
using Duskwold.Modules.Mine.Domain;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The dig's blows, made once from the game's palette: the pickaxe chinks on stone, the drill grinds in quick knocks,
/// the TNT and a bomb's blast thump and rumble.
/// </summary>
public static class MineSounds
{
    private static readonly AudioClip Pickaxe = Effect("mine_hit_pickaxe", 0.3f, new Placed(Knock(900f, 0.08f), 0f), new Placed(Clink(Hz("E6")), 0f, 0.5f), new Placed(Rumble(0.25f), 0.02f, 0.3f));

    private static readonly AudioClip Drill = Effect("mine_hit_drill", 0.4f,
        [.. Enumerable.Range(0, 5).Select(i => new Placed(Knock(560f + 40f * (i % 2), 0.05f, i + 1), i * 0.05f, 0.7f)), new Placed(Rumble(0.35f, seed: 2), 0f, 0.6f)]);

    private static readonly AudioClip Blast = Effect("mine_hit_blast", 0.75f, new Placed(Rumble(0.7f, seed: 3), 0f), new Placed(Tabor(60f, 0.5f), 0f, 0.8f));

    /// <summary>The sound of a tool's blow at its hit moment.</summary>
    public static AudioClip Hit(eToolType tool) => tool switch
    {
        eToolType.PICKAXE => Pickaxe,
        eToolType.DRILL => Drill,
        _ => Blast,
    };
}
