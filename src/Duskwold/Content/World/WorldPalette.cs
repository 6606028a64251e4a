/*
 * Fixes the colours world sprites paint with and shades them. The named colours are static fields,
 * parsed once from hex text by Hex when the type initialises and read-only afterwards, so painters
 * on several threads can read them together. Lighter and Darker derive face tones from any colour
 * without changing its alpha: one blends toward white, the other scales red, green and blue down.
 */
using Duskwold.Engine;

namespace Duskwold.Content.World;

/// <summary>The world's colours (docs/art.md): every world sprite paints from these.</summary>
public static class WorldPalette
{
    public static readonly Color Grass = Hex("#6FA84A");
    public static readonly Color GrassDark = Hex("#5B9440");
    public static readonly Color GrassLight = Hex("#8CC063");
    public static readonly Color Path = Hex("#C9A66B");
    public static readonly Color PathDark = Hex("#B08A52");
    public static readonly Color Water = Hex("#4A90C2");
    public static readonly Color WaterLight = Hex("#6FB3DD");
    public static readonly Color Foam = Hex("#E8F4FA");
    public static readonly Color Sand = Hex("#E3C88A");
    public static readonly Color SandDark = Hex("#D4B06A");
    public static readonly Color Stone = Hex("#9A9A9A");
    public static readonly Color StoneDark = Hex("#7D7D85");
    public static readonly Color StoneLight = Hex("#B8B8BE");
    public static readonly Color Wood = Hex("#8B5A2B");
    public static readonly Color WoodLight = Hex("#A86F3D");
    public static readonly Color WoodDark = Hex("#6B4421");
    public static readonly Color Thatch = Hex("#D9B35A");
    public static readonly Color Tiles = Hex("#B5473A");
    public static readonly Color Slate = Hex("#5A6675");
    public static readonly Color KingdomBlue = Hex("#3F5FA8");
    public static readonly Color KingdomGold = Hex("#D4AF37");
    public static readonly Color Foliage = Hex("#3E7D3A");
    public static readonly Color FoliageDark = Hex("#2F6330");
    public static readonly Color Autumn = Hex("#C8742F");
    public static readonly Color AutumnDark = Hex("#A5552A");
    public static readonly Color Ink = Hex("#2B2118");
    public static readonly Color Parchment = Hex("#F3E3C3");
    public static readonly Color ParchmentDark = Hex("#E6D0A6");
    public static readonly Color Night = Hex("#3A4A7A");
    public static readonly Color Dusk = Hex("#F2A65A");
    public static readonly Color LampGlow = Hex("#FFD27A");

    /// <summary>How far night pulls the light toward <see cref="Night"/>.</summary>
    public const float NightStrength = 0.55f;

    /// <summary>
    /// Turns text into a colour or throws, so a mistyped value cannot pass as some default colour.
    /// When it fails in one of the field initialisers above, .NET reports a
    /// TypeInitializationException and the whole palette stays unusable for the run. A painter that
    /// calls it directly gets the ArgumentException itself.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : throw new ArgumentException($"not a colour: {hex}", nameof(hex));

    /// <summary>A step lighter (a face turned to the light).</summary>
    public static Color Lighter(Color c, float amount = 0.14f) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    /// <summary>A step darker (a face turned away from the light).</summary>
    public static Color Darker(Color c, float amount = 0.14f) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);
}
