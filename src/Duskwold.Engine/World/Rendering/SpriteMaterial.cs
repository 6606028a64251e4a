namespace Duskwold.Engine.World.Rendering;

/// <summary>
/// What a material swap does to a sprite here: a tint multiplied in and a desaturation (0 none, 1 grey). Shared by
/// the renderers that use it, as a shared material is.
/// </summary>
public sealed record SpriteMaterial(string Name, Color Tint, float Desaturation = 0f)
{
    public static readonly SpriteMaterial Default = new("Default", Color.White);

    /// <summary>The float parameter that whitens a sprite (0 as drawn, 1 white).</summary>
    public const string FlashAmount = "_FlashAmount";

    public Color Apply(Color color)
    {
        var r = color.R * Tint.R;
        var g = color.G * Tint.G;
        var b = color.B * Tint.B;
        var d = Math.Clamp(Desaturation, 0f, 1f);
        if (d > 0)
        {
            var grey = 0.299f * r + 0.587f * g + 0.114f * b;
            r += (grey - r) * d;
            g += (grey - g) * d;
            b += (grey - b) * d;
        }
        return new Color(r, g, b, color.A * Tint.A);
    }
}
