using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The castle's rooms ("icon_castle_{room}"), each the thing the room is kept for on a gold-framed tile of the room's
/// colour: the throne room a gilded throne with its red cushion on kingdom blue, the tavern a frothing wooden tankard
/// on warm amber, the astral chamber a glowing orb in its gold rings under stars on midnight violet; "icon_castle" (a
/// room's plate before it knows its room) the keep with its banner on sky blue. Lit from the upper left, ink edged.
/// </summary>
[SpritePainter]
public static partial class CastleRoomIcons
{
    public const string Prefix = "icon_castle";

    private static readonly IconGrid Grid = new(128);
    private static readonly float S = Grid.Unit;
    private static readonly Color Velvet = Color.FromBytes(0xB5, 0x2A, 0x2E);

    /// <summary>The room's tile by the name's room (after "icon_castle_"; none for the keep), or null for a room it has no picture of.</summary>
    public static Sprite? Paint(string name)
    {
        var room = name.Length > Prefix.Length ? name[(Prefix.Length + 1)..].ToLowerInvariant() : "";
        (Color Tile, Action<PixelImage> Picture)? look = room switch
        {
            "throne_room" => (WorldPalette.KingdomBlue, Throne),
            "tavern" => (Color.FromBytes(0xC8, 0x80, 0x30), Tankard),
            "astral_chamber" => (Color.FromBytes(0x3A, 0x2E, 0x6A), Orb),
            "" => (Color.FromBytes(0x6F, 0xB3, 0xDD), Keep),
            _ => null,
        };
        return look is { } l ? Grid.Paint(name, img => Tile(img, l.Tile, l.Picture)) : null;
    }

    private static void Tile(PixelImage img, Color colour, Action<PixelImage> picture)
    {
        var tile = Shapes.RoundedRect(3 * S, 3 * S, 61 * S, 61 * S, 13 * S);
        img.FillShape(Shapes.Grow(tile, 1.5f * S), Ink);
        img.FillShape(tile, Grid.Lit(colour, 0.28f, -0.25f));
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(6 * S, 6 * S, 58 * S, 58 * S, 10 * S), 2.4f * S), Gold);
        picture(img);
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    private static Func<Vector2, float> Box(float left, float top, float right, float bottom, float radius) =>
        Shapes.RoundedRect(left * S, top * S, right * S, bottom * S, radius * S);

    /// <summary>A tall-backed throne seen from the front: gold frame and finials, a red velvet back and cushion, gold legs.</summary>
    private static void Throne(PixelImage img)
    {
        img.FillShape(Box(16, 52, 48, 56, 2), Ink.WithAlpha(0.3f));
        foreach (var x in new[] { 19f, 45f })
        {
            Grid.Part(img, Box(x - 2.5f, 38, x + 2.5f, 54, 1), Gold, 1.6f);
        }

        var back = Shapes.Union(Box(19, 14, 45, 40, 3), Shapes.Circle(P(32, 14), 9 * S));
        Grid.Part(img, back, Gold, 2f);
        Grid.Part(img, Shapes.Union(Box(23, 17, 41, 38, 2), Shapes.Circle(P(32, 16), 6 * S)), Velvet, 1.4f);
        foreach (var x in new[] { 19f, 45f })
        {
            Grid.Part(img, Shapes.Circle(P(x, 12), 3.2f * S), Gold, 1.4f);
        }

        img.FillShape(Shapes.Star(P(32, 15), 3.6f * S, 1.6f * S), Gold);
        Grid.Part(img, Box(14, 37, 50, 44, 3), Gold, 1.8f);
        Grid.Part(img, Box(17, 33, 47, 39, 3), Velvet, 1.4f);
        img.FillShape(Grid.Stroke(20, 34.5f, 30, 34.5f, 1.4f), Color.White.WithAlpha(0.35f));
    }

    /// <summary>A wooden tankard with iron hoops and a handle, its foam spilling over the rim.</summary>
    private static void Tankard(PixelImage img)
    {
        img.FillShape(Shapes.Circle(P(33, 54), 14 * S), p => Ink.WithAlpha(p.Y > 52 * S ? 0.25f : 0f));
        var handle = Shapes.Outline(Shapes.RoundedRect(38 * S, 26 * S, 51 * S, 46 * S, 6 * S), 4.5f * S);
        Grid.Part(img, p => MathF.Max(handle(p), 40 * S - p.X), WorldPalette.WoodDark, 1.6f);
        var mug = Box(15, 22, 42, 55, 4);
        Grid.Part(img, mug, WorldPalette.WoodLight, 2f);
        for (var x = 21f; x < 40f; x += 6f)
        {
            img.FillShape(Grid.Stroke(x, 25, x, 52, 0.9f), WorldPalette.WoodDark.WithAlpha(0.55f));
        }

        foreach (var y in new[] { 28f, 48f })
        {
            Grid.Part(img, Box(14, y - 2, 43, y + 2, 1), WorldPalette.StoneDark, 1.2f);
        }

        var foam = Shapes.Union(Shapes.Union(Shapes.Circle(P(20, 20), 6 * S), Shapes.Circle(P(29, 17), 7 * S)),
            Shapes.Union(Shapes.Circle(P(38, 20), 6 * S), Shapes.Circle(P(17, 26), 3.5f * S)));
        Grid.Part(img, foam, Color.FromBytes(0xFA, 0xF4, 0xE4), 1.6f);
        img.FillShape(Shapes.Circle(P(26, 15.5f), 2 * S), Color.White);
    }

    /// <summary>A glowing orb held in two crossed gold rings on a small stand, stars about it.</summary>
    private static void Orb(PixelImage img)
    {
        foreach (var (x, y, size) in new[] { (14f, 15f, 3.2f), (50f, 13f, 2.6f), (49f, 44f, 2.2f), (13f, 40f, 2f) })
        {
            img.FillShape(Shapes.Star(P(x, y), size * S, size * 0.4f * S, 4), Color.FromBytes(0xF8, 0xE8, 0xA0));
        }

        Grid.Part(img, Shapes.Polygon([P(24, 55), P(40, 55), P(35, 46), P(29, 46)]), Gold, 1.6f);
        img.FillShape(Shapes.Circle(P(32, 29), 19 * S), p => Color.FromBytes(0xA8, 0x8C, 0xF0).WithAlpha(0.35f * Math.Clamp(1 - Vector2.Distance(p, P(32, 29)) / (19 * S), 0, 1)));
        var orb = Shapes.Circle(P(32, 29), 12 * S);
        img.FillShape(orb, p => Color.Lerp(Color.FromBytes(0xE8, 0xE0, 0xFF), Color.FromBytes(0x6A, 0x4F, 0xC8), Math.Clamp(Vector2.Distance(p, P(28, 25)) / (15 * S), 0, 1)));
        Grid.Outline(img, orb, 1.6f, 0.85f);
        img.FillShape(Shapes.Outline(WorldArt.Ellipse(P(32, 29), 17 * S, 6 * S), 2.4f * S), Gold);
        img.FillShape(Shapes.Outline(WorldArt.Ellipse(P(32, 29), 6 * S, 17 * S), 2.4f * S), Gold);
        Grid.Sparkle(img, 28, 24, 4f);
    }

    /// <summary>The castle's keep: a stone tower with battlements and a door, a blue banner on its roof's pole.</summary>
    private static void Keep(PixelImage img)
    {
        img.FillShape(Grid.Stroke(32, 8, 32, 20, 1.4f), Ink);
        Grid.Part(img, Shapes.Polygon([P(33, 8), P(44, 11), P(33, 15)]), WorldPalette.KingdomBlue, 1.2f);
        var tower = Shapes.Union(Box(18, 22, 46, 54, 1), Shapes.Union(Box(16, 17, 22, 24, 0.5f), Shapes.Union(Box(29, 17, 35, 24, 0.5f), Box(42, 17, 48, 24, 0.5f))));
        Grid.Part(img, tower, WorldPalette.StoneLight, 2f);
        foreach (var y in new[] { 31f, 39f, 47f })
        {
            img.FillShape(Grid.Stroke(19, y, 45, y, 0.8f), WorldPalette.StoneDark.WithAlpha(0.7f));
        }

        Grid.Part(img, Shapes.Union(Box(27, 42, 37, 54, 0.5f), Shapes.Circle(P(32, 42), 5 * S)), WorldPalette.WoodDark, 1.4f);
        Grid.Part(img, Box(23, 28, 27, 34, 1), WorldPalette.LampGlow, 1f);
        Grid.Part(img, Box(37, 28, 41, 34, 1), WorldPalette.LampGlow, 1f);
    }

    /// <summary>"icon_castle[_{room}]": the room's tile.</summary>
    public static readonly SpriteRecipe Recipe = new("icons", CastleRoomName(), m => Paint(m.Value));

    [GeneratedRegex("^icon_castle(_.+)?$", NameOptions)]
    private static partial Regex CastleRoomName();
}
