namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// A colour over 0..1 given by colour keys and alpha keys (each a value at a time), blended linearly between keys
/// or, in fixed mode, the value of the next key at or after the time (each key's value fills the span up to it).
/// Before the first key and after the last, their values hold. With no keys it is opaque white.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _colors;
    private readonly (float Time, float Alpha)[] _alphas;

    public ColorGradient(IEnumerable<(float Time, Color Color)> colorKeys, IEnumerable<(float Time, float Alpha)>? alphaKeys = null, bool fixedSteps = false)
    {
        _colors = [.. colorKeys.Select(k => (Math.Clamp(k.Time, 0f, 1f), k.Color)).OrderBy(k => k.Item1)];
        _alphas = [.. (alphaKeys ?? []).Select(k => (Math.Clamp(k.Time, 0f, 1f), k.Alpha)).OrderBy(k => k.Item1)];
        FixedSteps = fixedSteps;
    }

    public bool FixedSteps { get; }

    public Color Evaluate(float time)
    {
        var t = float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, 1f);
        var color = _colors.Length == 0 ? Color.White : Sample(_colors, t, Color.Lerp);
        var alpha = _alphas.Length == 0 ? 1f : Sample(_alphas, t, static (a, b, f) => a + (b - a) * f);
        return color.WithAlpha(alpha);
    }

    private T Sample<T>((float Time, T Value)[] keys, float t, Func<T, T, float, T> blend)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return FixedSteps || t1 <= t0 ? v1 : blend(v0, v1, (t - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}
