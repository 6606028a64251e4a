/*
 * Turns linear progress into eased progress with pure functions that keep no state. Evaluate
 * clamps the progress and picks a formula by ease; the longer elastic, bounce and flash curves sit
 * in private helpers. Most In and InOut forms of those helpers are built by mirroring or halving
 * the Out curve, so a change to a helper reaches its whole family. Back and elastic curves may
 * leave [0, 1] on the way.
 */
namespace Duskwold.Engine.Motion;

/// <summary>The easing curves: each maps a linear progress in [0, 1] to an eased progress.</summary>
public static class EaseFunctions
{
    /// <summary>The ease used wherever none is chosen.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>The overshoot of the back eases when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Evaluates <paramref name="ease"/> at progress <paramref name="t"/> (clamped to [0, 1]).
    /// <paramref name="overshoot"/> is the back eases' overshoot, the elastic eases' amplitude and Flash's step count;
    /// <paramref name="period"/> is the elastic period (0 picks 0.3).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // The circular eases rely on this clamp: beyond 1, InCirc would take the root of a
        // negative number and return NaN.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            // Recursion ends after one step because DefaultEase is itself a real curve, not Unset.
            case Ease.Unset: return Evaluate(DefaultEase, t, overshoot, period);
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f + Cube(t - 1f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * Cube(t - 1f);
            case Ease.InQuart: return t * t * t * t;
            // An even power drops the sign of t - 1, so it is subtracted here; the odd powers of
            // OutCubic and OutQuint keep it and are added.
            case Ease.OutQuart: return 1f - Pow4(t - 1f);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Pow4(t) : 1f - 8f * Pow4(t - 1f);
            case Ease.InQuint: return Pow4(t) * t;
            case Ease.OutQuint: return 1f + Pow4(t - 1f) * (t - 1f);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Pow4(t) * t : 1f + 16f * Pow4(t - 1f) * (t - 1f);
            // At 0 the power alone would give 2^-10, about 0.001, so the guard makes the curve
            // start exactly at 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // Both ends are returned exactly, since the halves only come within about 0.0005
                // of them; they meet at 0.5.
                if (t <= 0f || t >= 1f) return t;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            // Running the Out curve backwards and flipping it gives the In curve: t = 0 yields 1 -
            // OutElastic(1) = 0.
            case Ease.InElastic: return 1f - OutElastic(1f - t, overshoot, period);
            case Ease.OutElastic: return OutElastic(t, overshoot, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * (1f - OutElastic(1f - 2f * t, overshoot, period))
                    : 0.5f * (1f + OutElastic(2f * t - 1f, overshoot, period));
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            // With the default overshoot the curve peaks near 1.1 at about t = 0.58, then settles
            // back to 1.
            case Ease.OutBack: { float u = t - 1f; return u * u * ((overshoot + 1f) * u + overshoot) + 1f; }
            case Ease.InOutBack:
            {
                float s = overshoot * 1.525f;
                // Here u runs from 0 to 1, and below v runs from -1 to 0; both halves give 0.5 at
                // the middle whatever s is.
                if (t < 0.5f) { float u = 2f * t; return 0.5f * (u * u * ((s + 1f) * u - s)); }
                float v = 2f * t - 2f;
                return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f));
            case Ease.Flash: return Flash(t, overshoot);
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease");
        }
    }

    /// <summary>Reads an ease by its name ("OutQuad", case-insensitive). Unknown names give false.</summary>
    public static bool TryParse(string? name, out Ease ease) =>
        Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease);

    private static float Cube(float x) => x * x * x;

    private static float Pow4(float x) => x * x * x * x;

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f) return t;
        float p = period > 0f ? period : 0.3f;
        float a = amplitude;
        // The phase shift s makes the sine equal -1/a at t = 0, so the curve starts from 0. An
        // amplitude below 1 has no arcsine of 1/a, so it is raised to 1, where s is a quarter
        // period.
        float s;
        if (a < 1f) { a = 1f; s = p / 4f; }
        else s = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / p) + 1f;
    }

    private static float OutBounce(float t)
    {
        // Since n is d squared, the first parabola reaches 1 at t = 1/d. Each later arc is centred
        // on its own interval and lifted so that it also touches 1 at both edges, as in 0.25 +
        // 0.75, which keeps the curve continuous.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Flash(float t, float count)
    {
        // The default overshoot of 1.70158 rounds to 2 steps, one forth and one back.
        int steps = Math.Max(1, (int)MathF.Round(count));
        float scaled = t * steps;
        // At t = 1 the cast would give an extra step, so the last one is kept with frac = 1: an
        // odd count ends at 1, an even count at 0.
        int step = Math.Min((int)scaled, steps - 1);
        float frac = scaled - step;
        // Steps count from 0 here, so even ones rise. With 4 steps, t = 0.3 scales to 1.2, which
        // is step 1 with frac 0.2, giving 0.8.
        return step % 2 == 0 ? frac : 1f - frac;
    }
}
