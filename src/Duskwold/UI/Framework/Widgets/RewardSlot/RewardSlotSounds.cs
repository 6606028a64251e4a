using Duskwold.Engine.Audio;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Framework.Widgets.RewardSlot;

/// <summary>
/// The two stingers of a new hero's unlock, made once from the game's palette: a harp climbing over a rising swish
/// while the portrait charges to white, and a burst of bells over a rumble as the hero is freed.
/// </summary>
public static class RewardSlotSounds
{
    public static readonly AudioClip HeroUnlockStinger = Effect("reward_hero_unlock_stinger", 1.15f,
        [.. Run(h => Harp(h, 0.45f), 0.11f, 0f, 0.7f, "D5", "E5", "F#5", "A5", "B5", "D6", "E6"), new Placed(Swish(1f, 600f, 3000f), 0.05f, 0.35f)]);

    public static readonly AudioClip HeroUnlockExplosion = Effect("reward_hero_unlock_explosion", 1.1f,
        [new Placed(Rumble(0.45f), 0f, 0.6f), new Placed(Knock(180f, 0.12f), 0f, 0.7f), .. Run(h => Bell(h, 0.9f), 0.03f, 0.02f, 0.6f, "D5", "A5", "D6", "F#6")]);
}
