using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The reading's own running sound, made once from the game's palette: a glassy shimmer (two soft bells a fifth
/// apart over a breath of air) played over and over while the multiplier bar fills, a little higher the longer it
/// fills, so a long row sounds as if it were gathering speed.
/// </summary>
public static class WitchSounds
{
    /// <summary>One turn of the shimmer: short, so a new pitch is heard at once.</summary>
    public const float FillLoopSeconds = 0.24f;

    /// <summary>The shimmer's pitch once the bar has filled for <see cref="FillPitchSeconds"/>, and from then on.</summary>
    public const float MaxFillPitch = 1.5f;

    public const float FillPitchSeconds = 2f;

    private static readonly Lazy<AudioClip> FillClip = new(() => Effect("witch_multiplier_fill", FillLoopSeconds,
        new Placed(Bell(Hz("E6"), 0.2f), 0f, 0.5f),
        new Placed(Bell(Hz("B6"), 0.14f), 0.1f, 0.35f),
        new Placed(Swish(0.22f, 3000f, 7000f, seed: 9), 0f, 0.2f)));

    /// <summary>The looping source of the shimmer under <paramref name="parent"/>, its object off until the bar fills.</summary>
    public static AudioSource FillSource(SceneObject parent)
    {
        var holder = new SceneObject("FillSound", parent);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = FillClip.Value;
        source.Loop = true;
        holder.SetActive(false);
        return source;
    }

    /// <summary>The shimmer's pitch after <paramref name="seconds"/> of filling: 1 at the start, rising evenly to
    /// <see cref="MaxFillPitch"/>.</summary>
    public static float FillPitch(float seconds) => 1f + (MaxFillPitch - 1f) * Math.Clamp(seconds / FillPitchSeconds, 0f, 1f);
}
