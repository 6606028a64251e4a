using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The witch's cards ("card_witch_{id}"), all in a gold frame on a 3:4 card: a minor card ("x3") violet under a
/// crescent moon, ringed with as many stars as it multiplies; the back a gold diamond on violet; the video card gold
/// with a play mark; a major card midnight blue under a star, with what it pays on a parchment medallion (the
/// currency's own glyph, crossed swords for a raid, an hourglass for a time skip).
/// </summary>
[SpritePainter]
public static partial class WitchCardSprites
{
    public const int Width = 96;
    public const int Height = 128;

    private static readonly Color Violet = Color.FromBytes(0x55, 0x33, 0x73);
    private static readonly Color Midnight = Color.FromBytes(0x2E, 0x3A, 0x6E);
    private static readonly Color Blood = Color.FromBytes(0xB5, 0x47, 0x3A);

    /// <summary>The card of the id (the part of the name after "card_witch_").</summary>
    public static Sprite Paint(string name, string id)
    {
        var key = id.ToLowerInvariant();
        var image = new PixelImage(Width, Height);
        var power = key.Length > 1 && key[0] == 'x' && key[1..].All(char.IsAsciiDigit) ? int.Parse(key[1..], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var face = power > 0 || key == "back" ? Violet : key == "video" ? Gold : Midnight;
        var card = Shapes.RoundedRect(2, 2, Width - 2, Height - 2, 10);
        image.FillShape(card, p => Gradient(p, Height, Lighten(face, 0.25f), Lighten(face, -0.2f)));
        image.FillShape(Shapes.Outline(Shapes.RoundedRect(8, 8, Width - 8, Height - 8, 6), 3f), key == "video" ? Color.White.WithAlpha(0.9f) : Gold);
        image.FillShape(Shapes.Outline(card, 3f), Ink.WithAlpha(0.8f));
        if (power > 0)
        {
            Minor(image, power);
        }
        else if (key == "back")
        {
            Back(image);
        }
        else if (key == "video")
        {
            image.FillShape(Shapes.Circle(new Vector2(48, 64), 26), Violet);
            image.FillShape(Shapes.Outline(Shapes.Circle(new Vector2(48, 64), 26), 3f), Color.White.WithAlpha(0.9f));
            image.FillShape(Shapes.Polygon([new(40, 50), new(62, 64), new(40, 78)]), Color.White);
        }
        else
        {
            Major(image, key);
        }

        return new Sprite(name, image);
    }

    /// <summary>A crescent moon in the middle, ringed by one star per step of the multiplier (at most twelve).</summary>
    private static void Minor(PixelImage image, int power)
    {
        var centre = new Vector2(48, 64);
        var moon = Shapes.Circle(centre, 18);
        var bite = Shapes.Circle(centre + new Vector2(8, -5), 15);
        image.FillShape(p => MathF.Max(moon(p), -bite(p)), p => Gradient(p - new Vector2(0, 46), 36, Lighten(Gold, 0.35f), Gold));
        var stars = Math.Min(power, 12);
        for (var i = 0; i < stars; i++)
        {
            // from the top, round the card clockwise
            var angle = -MathF.PI / 2f + i * 2f * MathF.PI / stars;
            var at = centre + new Vector2(MathF.Cos(angle) * 33f, MathF.Sin(angle) * 40f);
            image.FillShape(Shapes.Star(at, 7.5f, 3f, 4), Lighten(Gold, 0.25f));
        }
    }

    private static void Back(PixelImage image)
    {
        image.FillShape(Shapes.Polygon([new(48, 24), new(74, 64), new(48, 104), new(22, 64)]), Gold);
        image.FillShape(Shapes.Polygon([new(48, 40), new(62, 64), new(48, 88), new(34, 64)]), Violet);
        image.FillShape(Shapes.Star(new Vector2(48, 64), 9, 3.5f, 4), Gold);
        foreach (var corner in new Vector2[] { new(20, 20), new(76, 20), new(20, 108), new(76, 108) })
        {
            image.FillShape(Shapes.Circle(corner, 3.5f), Gold);
        }
    }

    private static void Major(PixelImage image, string key)
    {
        image.FillShape(Shapes.Star(new Vector2(48, 22), 11, 4.6f), Gold);
        var centre = new Vector2(48, 72);
        var medallion = Shapes.Circle(centre, 31);
        image.FillShape(medallion, p => Gradient(p - new Vector2(0, 41), 62, Lighten(Parchment, 0.3f), ParchmentShade));
        image.FillShape(Shapes.Outline(medallion, 4f), Gold);
        if (key is "attack" or "super_attack")
        {
            // a raid's greater card (a super attack) has its swords on a red ground
            if (key == "super_attack")
            {
                image.FillShape(Shapes.Circle(centre, 24), Blood);
            }

            CrossedSwords(image, centre, 1f);
            return;
        }

        var glyph = key == "chronomancy" ? "time" : key;
        if (CurrencyIcons.Paint(glyph, glyph, 48, false) is { } currency)
        {
            Stamp(image, currency.Texture, (int)centre.X - 24, (int)centre.Y - 24);
        }
        else
        {
            image.FillShape(Shapes.Star(centre, 20, 8), Gold);
            image.FillShape(Shapes.Outline(Shapes.Star(centre, 20, 8), 2f), Ink.WithAlpha(0.8f));
        }
    }

    /// <summary>The shop's rim round an outlined card, on every side.</summary>
    public const int ShopOutline = 4;

    /// <summary>
    /// A card as the new shop sells it: the card of the id inside a parchment rim with an ink edge, so it stands
    /// out from the shop's paper.
    /// </summary>
    public static Sprite PaintShopOutlined(string name, string id)
    {
        var image = new PixelImage(Width + 2 * ShopOutline, Height + 2 * ShopOutline);
        var rim = Shapes.RoundedRect(1, 1, image.Width - 1, image.Height - 1, 10 + ShopOutline);
        image.FillShape(rim, Lighten(Parchment, 0.3f));
        image.FillShape(Shapes.Outline(rim, 1.5f), Ink.WithAlpha(0.8f));
        Stamp(image, Paint(name, id).Texture, ShopOutline, ShopOutline);
        return new Sprite(name, image);
    }

    /// <summary>"card_witch_{x}": a witch's card.</summary>
    public static readonly SpriteRecipe Recipe = new("cards", CardName(), m => Paint(m.Value, m.Groups["id"].Value));

    /// <summary>"icon_shop_card_witch_{x}_outline": a witch's card in the new shop's rim.</summary>
    public static readonly SpriteRecipe ShopOutlinedRecipe = new("cards", ShopOutlinedName(), m => PaintShopOutlined(m.Value, m.Groups["id"].Value));

    [GeneratedRegex("^icon_shop_card_witch_(?<id>.+)_outline$", NameOptions)]
    private static partial Regex ShopOutlinedName();

    [GeneratedRegex("^card_witch_(?<id>.+)$", NameOptions)]
    private static partial Regex CardName();
}
