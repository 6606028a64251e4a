namespace Duskwold.Engine.World.Rendering;

/// <summary>The one global 2D light: every world sprite's colour is multiplied by colour × intensity.</summary>
public sealed class GlobalLight2D
{
    private float _intensity = 1f;

    public Color Color { get; set; } = Color.White;

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? Math.Max(0, value) : 1f;
    }

    /// <summary>A sprite colour as the light shows it; alpha is untouched.</summary>
    public Color Apply(Color color) => new(
        Math.Min(1f, color.R * Color.R * _intensity),
        Math.Min(1f, color.G * Color.G * _intensity),
        Math.Min(1f, color.B * Color.B * _intensity),
        color.A);
}
