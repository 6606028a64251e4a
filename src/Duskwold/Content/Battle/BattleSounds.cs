using Duskwold.Engine.Audio;
using Duskwold.Modules.Units.Domain;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// The units' sounds in battle, made once from the game's palette: each look attacks with its weapon's sound (a
/// sword's swish and ring, a bow's twang, a staff's shimmer, a dagger's flick, claws' scratches, a mace's thump) and
/// is hurt and dies with its body's (a thud, a skeleton's clack, a zombie's squelch, a wolf's yelp, a dragon's growl),
/// and answers the barracks' call, when recruited, with a drum's two beats and a stroke of its weapon.
/// </summary>
public static class BattleSounds
{
    private static readonly Dictionary<BattleLook.Arm, AudioClip> Attacks = new()
    {
        [BattleLook.Arm.Sword] = Effect("battle_attack_sword", 0.3f, new Placed(Swish(0.12f, 800f, 3000f), 0f), new Placed(Clink(Hz("A5")), 0.06f, 0.6f)),
        [BattleLook.Arm.Bow] = Effect("battle_attack_bow", 0.3f, new Placed(Lute(Hz("D3"), 0.28f), 0f), new Placed(Swish(0.15f, 1000f, 3000f), 0.03f, 0.5f)),
        [BattleLook.Arm.Staff] = Effect("battle_attack_staff", 0.45f, new Placed(Bell(Hz("A5"), 0.4f), 0f), new Placed(Bell(Hz("E6"), 0.3f), 0.05f, 0.6f), new Placed(Swish(0.3f, 600f, 2500f), 0f, 0.3f)),
        [BattleLook.Arm.Dagger] = Effect("battle_attack_dagger", 0.12f, new Placed(Swish(0.08f, 1200f, 3500f), 0f), new Placed(Knock(1000f, 0.04f), 0.05f, 0.6f)),
        [BattleLook.Arm.Claws] = Effect("battle_attack_claws", 0.2f, new Placed(Swish(0.1f, 900f, 3000f), 0f), new Placed(Swish(0.1f, 900f, 3000f, seed: 2), 0.07f)),
        [BattleLook.Arm.Mace] = Effect("battle_attack_mace", 0.3f, new Placed(Knock(300f, 0.1f), 0f), new Placed(Tabor(90f, 0.25f), 0f, 0.6f), new Placed(Clink(Hz("D5")), 0.01f, 0.4f)),
    };

    private static readonly Dictionary<BattleLook.Arm, AudioClip> Recruits = Enum.GetValues<BattleLook.Arm>().ToDictionary(arm => arm, arm =>
        Effect("battle_recruited_" + arm.ToString().ToLowerInvariant(), 0.8f, new Placed(Tabor(110f), 0f), new Placed(Tabor(130f, seed: 2), 0.14f),
            new Placed(Attacks[arm], 0.3f, 0.6f)));

    private static readonly Dictionary<BattleLook.Build, AudioClip> Hurts = new()
    {
        [BattleLook.Build.Human] = Thud("battle_hurt_human", 320f),
        [BattleLook.Build.Robed] = Thud("battle_hurt_robed", 280f),
        [BattleLook.Build.Skeleton] = Effect("battle_hurt_skeleton", 0.12f, new Placed(Knock(1100f, 0.05f), 0f), new Placed(Knock(800f, 0.05f, 2), 0.04f)),
        [BattleLook.Build.Zombie] = Effect("battle_hurt_zombie", 0.3f, new Placed(Tabor(80f, 0.3f), 0f), new Placed(Swish(0.2f, 200f, 900f), 0f, 0.4f)),
        [BattleLook.Build.Wolf] = Effect("battle_hurt_wolf", 0.15f, new Placed(Knock(400f, 0.08f), 0f, 0.6f), new Placed(AudioSynth.Tone("", 900f, 600f, 0.12f, Waveform.Sine, 0.4f), 0.01f)),
        [BattleLook.Build.Dragon] = Effect("battle_hurt_dragon", 0.4f, new Placed(Tabor(55f, 0.35f), 0f), new Placed(Swish(0.3f, 150f, 700f), 0f, 0.5f), new Placed(Knock(200f, 0.1f), 0.02f, 0.5f)),
    };

    private static readonly Dictionary<BattleLook.Build, AudioClip> Deaths = Enum.GetValues<BattleLook.Build>().ToDictionary(build => build, build =>
        Effect("battle_death_" + build.ToString().ToLowerInvariant(), 0.6f, new Placed(Hurts[build], 0f), new Placed(Tabor(70f, 0.4f), 0.05f, 0.7f),
            new Placed(Lute(Hz("A3"), 0.4f), 0.08f, 0.6f), new Placed(Lute(Hz("E3"), 0.4f), 0.2f, 0.6f)));

    /// <summary>Makes the sounds on the thread pool now: they are made once per run, as the game scene installs its
    /// battle content, and the first city plays none of them, so the scene need not wait for them.</summary>
    public static Task MakeAhead() => Task.Run(Table);

    /// <summary>The sound table of every look the battles draw.</summary>
    public static UnitsSounds Table() => new()
    {
        soundsByUnit = [.. BattleLook.All.Select(look => new UnitsSounds.UnitSoundsSettings
        {
            unitID = look.Id,
            clipsByEvent =
            [
                new UnitsSounds.UnitAudioEventSetting { audioEvent = EUnitAudioEvent.Recruited, clip = Recruits[look.Weapon] },
                new UnitsSounds.UnitAudioEventSetting { audioEvent = EUnitAudioEvent.Attack, clip = Attacks[look.Weapon] },
                new UnitsSounds.UnitAudioEventSetting { audioEvent = EUnitAudioEvent.Damaged, clip = Hurts[look.Body] },
                new UnitsSounds.UnitAudioEventSetting { audioEvent = EUnitAudioEvent.Die, clip = Deaths[look.Body] },
            ],
        })],
    };

    private static AudioClip Thud(string name, float hz) => Effect(name, 0.2f, new Placed(Knock(hz, 0.1f), 0f), new Placed(Tabor(120f, 0.15f), 0f, 0.5f));
}
