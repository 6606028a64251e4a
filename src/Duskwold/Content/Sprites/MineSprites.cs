/*
 * Turns a mine name into a picture: the recipe's regex accepts the name, Paint picks a painter by
 * what follows the prefix, and the shared grid runs it on a canvas. Painters work from back to
 * front, since a later fill covers an earlier one. Coordinates are grid units and become pixels
 * through P or a factor of S, so a bare number given to a shape would be in the wrong scale. The
 * solid cells share one silhouette, Tile, and outline it last.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The mine's pictures ("icon_mine_*"): the tiles of dirt, stone, the indestructible wall and the TNT crate (two of
/// each, "icon_mine_cell_{type}_0{n}"), the dark rock over a hidden cell, the cracks of a worn cell, a bomb's lit fuse,
/// the gold frame of a cell a tool reaches, the shaft behind the board, the blast and the sack of a random resource.
/// Lit from the upper left, with an ink outline, on a 64-unit grid.
/// </summary>
[SpritePainter]
public static partial class MineSprites
{
    /// <summary>
    /// Has to stay a constant because the regex attribute is built from it; Paint also uses its
    /// length to cut names.
    /// </summary>
    public const string Prefix = "icon_mine_";
    private static readonly IconGrid Grid = new(128);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Grid, which it reads.
    /// </summary>
    private static readonly float S = Grid.Unit;

    private static readonly Color Dirt = Color.FromBytes(0x9A, 0x66, 0x36);
    private static readonly Color Rock = Color.FromBytes(0x9A, 0x9A, 0xA2);
    private static readonly Color Slate = Color.FromBytes(0x46, 0x48, 0x55);
    private static readonly Color Crate = Color.FromBytes(0xA8, 0x6F, 0x3D);

    /// <summary>The picture of a mine name, or null for a name the mine does not draw.</summary>
    public static Sprite? Paint(string name)
    {
        // Cuts by length without comparing the text, so a name shorter than the prefix throws;
        // "icon_mine_cell_fuse" leaves "cell_fuse".
        var id = name[Prefix.Length..];
        Action<PixelImage>? painter = id switch
        {
            "cell_dirt_01" => img => DirtTile(img, 1),
            "cell_dirt_02" => img => DirtTile(img, 2),
            "cell_stone_01" => img => StoneTile(img, 1),
            "cell_stone_02" => img => StoneTile(img, 2),
            "cell_indestructible_01" => img => WallTile(img, 1),
            "cell_indestructible_02" => img => WallTile(img, 2),
            "cell_explosive_box_01" or "cell_explosive_box_02" => CrateTile,
            "cell_locked" => HiddenTile,
            "cell_cracked" => Cracks,
            "cell_fuse" => Fuse,
            "cell_selected" => Selected,
            "shaft" => Shaft,
            "blast" => Blast,
            "item_resource" => Sack,
            _ => null,
        };
        return painter == null ? null : Grid.Paint(name, painter);
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    /// <summary>
    /// A shape is a function of a pixel position that is negative inside and positive outside. This
    /// one keeps 2 units free on each side of the 64.
    /// </summary>
    private static Func<Vector2, float> Tile() => Shapes.RoundedRect(2 * S, 2 * S, 62 * S, 62 * S, 7 * S);

    private static Func<Vector2, Color> Lit(Color c) => Grid.Lit(c, 0.22f, -0.22f);

    private static void Outline(PixelImage img, Func<Vector2, float> shape, float width = 2.5f) => Grid.Outline(img, shape, width, 0.85f);

    private static void DirtTile(PixelImage img, int variant)
    {
        var tile = Tile();
        img.FillShape(tile, Lit(Dirt));
        // Each entry is x, y and radius in grid units; a variant other than 1 takes the second
        // set.
        var pebbles = variant == 1
            ? new[] { (14f, 16f, 4f), (44f, 12f, 3f), (30f, 34f, 5f), (12f, 48f, 3f), (50f, 44f, 4f), (36f, 54f, 2.5f) }
            : new[] { (20f, 12f, 3f), (48f, 22f, 5f), (16f, 34f, 4f), (34f, 46f, 3f), (52f, 52f, 3f), (10f, 56f, 2.5f) };
        foreach (var (x, y, r) in pebbles)
        {
            var pebble = Shapes.Circle(P(x, y), r * S);
            // Pebbles above 3.5 are darker than the dirt and the rest lighter, so variant 1 gets
            // three of each.
            img.FillShape(pebble, Lighten(Dirt, r > 3.5f ? -0.28f : 0.2f));
            // The glint sits up and to the left, towards the light, and scales with the pebble:
            // radius 5 at (30, 34) gives a glint of 1.75 at (28.5, 32.5), still inside it.
            img.FillShape(Shapes.Circle(P(x - r * 0.3f, y - r * 0.3f), r * 0.35f * S), Lighten(Dirt, 0.35f));
        }

        Outline(img, tile);
    }

    private static void StoneTile(PixelImage img, int variant)
    {
        var tile = Tile();
        img.FillShape(tile, Lit(Rock));
        // These corners have already gone through P and are pixels, so they are not multiplied by
        // S again.
        var facets = variant == 1
            ? new[] { new[] { P(8, 10), P(30, 6), P(34, 26), P(12, 30) }, new[] { P(36, 30), P(56, 24), P(58, 48), P(40, 54) } }
            : new[] { new[] { P(32, 8), P(56, 12), P(52, 32), P(30, 28) }, new[] { P(8, 34), P(28, 36), P(26, 56), P(6, 54) } };
        foreach (var facet in facets)
        {
            var shape = Shapes.Polygon(facet);
            img.FillShape(shape, Lit(Lighten(Rock, 0.15f)));
            img.FillShape(Shapes.Outline(shape, 1.5f * S), Lighten(Rock, -0.35f));
        }

        Outline(img, tile);
    }

    private static void WallTile(PixelImage img, int variant)
    {
        var tile = Tile();
        img.FillShape(tile, Lit(Slate));
        var iron = Color.FromBytes(0x5A, 0x66, 0x75);
        // Each y is the middle of a band 8 units high: variant 1 covers 14 to 22 and 40 to 48.
        foreach (var y in variant == 1 ? new[] { 18f, 44f } : new[] { 24f, 50f })
        {
            var band = Shapes.RoundedRect(3 * S, (y - 4) * S, 61 * S, (y + 4) * S, 2 * S);
            img.FillShape(band, Lit(iron));
            foreach (var x in new[] { 10f, 32f, 54f })
            {
                img.FillShape(Shapes.Circle(P(x, y), 2.2f * S), Color.FromBytes(0xB8, 0xB8, 0xBE));
            }
        }

        Outline(img, tile, 3f);
    }

    private static void CrateTile(PixelImage img)
    {
        var tile = Tile();
        img.FillShape(tile, Lit(Crate));
        // The seams lie at 20 and 44, clear of the red stripe that spans 24 to 40 and would
        // otherwise hide them.
        foreach (var y in new[] { 20f, 44f })
        {
            img.FillShape(Shapes.RoundedRect(4 * S, (y - 0.8f) * S, 60 * S, (y + 0.8f) * S, 0.5f * S), Lighten(Crate, -0.35f));
        }

        var stripe = Shapes.RoundedRect(6 * S, 24 * S, 58 * S, 40 * S, 3 * S);
        img.FillShape(stripe, Color.FromBytes(0xC0, 0x39, 0x2B));
        Outline(img, stripe, 1.5f);
        PixelFont.Draw(img, "TNT", 32 * S, 32 * S, 1.55f * S, Parchment);
        Outline(img, tile);
    }

    private static void HiddenTile(PixelImage img)
    {
        var tile = Tile();
        var dark = Color.FromBytes(0x4A, 0x36, 0x27);
        img.FillShape(tile, Lit(dark));
        foreach (var y in new[] { 16f, 30f, 46f })
        {
            // The corners run along the upper edge and back along the lower, 2 units below: for y
            // = 16 the left end spans 16 to 18, the bend 13 to 15, the right end 18 to 20.
            img.FillShape(Shapes.Polygon([P(6, y), P(30, y - 3), P(58, y + 2), P(58, y + 4), P(30, y - 1), P(6, y + 2)]), Lighten(dark, -0.3f));
        }

        Outline(img, tile);
    }

    private static void Cracks(PixelImage img)
    {
        // Both branches start at a corner of the main crack, (34, 30) and (26, 20); move those
        // corners together or the branches come loose. No tile is painted behind the lines.
        var lines = new[]
        {
            new[] { P(30, 4), P(26, 20), P(34, 30), P(28, 44), P(32, 60) },
            new[] { P(34, 30), P(48, 36), P(58, 34) },
            new[] { P(26, 20), P(12, 24), P(6, 18) },
        };
        foreach (var line in lines)
        {
            // Stops one point early because each step joins a point to the next: five points give
            // four segments.
            for (var i = 0; i + 1 < line.Length; i++)
            {
                img.FillShape(Segment(line[i], line[i + 1], 1.6f * S), Ink.WithAlpha(0.9f));
            }
        }
    }

    /// <summary>
    /// A line with round ends, as a distance function: the distance to the nearest point of the
    /// segment, less half the width. From (0, 0) to (10, 0) with half width 2, (5, 1) gives -1,
    /// inside, and (13, 0) gives 1, outside.
    /// </summary>
    private static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var ab = b - a;
        // The clamp keeps the nearest point between the ends; without it the line would run on
        // endlessly. The ends must differ, as the squared length is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    };

    private static void Fuse(PixelImage img)
    {
        // The cord ends at (54, 10), the centre of the spark and its glow, so the three points
        // must move together.
        img.FillShape(Segment(P(44, 22), P(54, 10), 1.5f * S), Ink);
        var spark = Shapes.Star(P(54, 10), 9 * S, 4 * S, 8);
        img.FillShape(spark, Color.FromBytes(0xF2, 0xA6, 0x5A));
        img.FillShape(Shapes.Circle(P(54, 10), 3 * S), Color.FromBytes(0xFF, 0xE8, 0x8A));
    }

    private static void Selected(PixelImage img)
    {
        var tile = Tile();
        // Mostly transparent, so that a picture beneath can show through the frame's middle.
        img.FillShape(tile, Gold.WithAlpha(0.28f));
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(4 * S, 4 * S, 60 * S, 60 * S, 6 * S), 4f * S), Gold);
        // Follows the same contour as the broad gold line and must come after it to stay visible.
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(4 * S, 4 * S, 60 * S, 60 * S, 6 * S), 1.2f * S), Color.FromBytes(0xFF, 0xF2, 0xB0));
    }

    private static void Shaft(PixelImage img)
    {
        var top = Color.FromBytes(0x3E, 0x2C, 0x1F);
        var bottom = Color.FromBytes(0x22, 0x18, 0x11);
        // Zero corner radius and no margin fill the whole canvas, unlike the rounded tiles.
        img.FillShape(Shapes.RoundedRect(0, 0, Grid.Size, Grid.Size, 0), p => Gradient(p, Grid.Size, top, bottom));
        // faint strata of the rock the shaft is cut through
        foreach (var y in new[] { 14f, 31f, 47f, 58f })
        {
            // Spans the full width and rises 2 units to the right, 0.8 thick at both ends.
            img.FillShape(Shapes.Polygon([P(0, y), P(64, y - 2), P(64, y - 1.2f), P(0, y + 0.8f)]), Lighten(top, -0.25f).WithAlpha(0.5f));
        }
    }

    private static void Blast(PixelImage img)
    {
        // The layers go from largest to smallest, each leaving a rim of the one before.
        img.FillShape(Shapes.Star(P(32, 32), 30 * S, 14 * S, 10), Color.FromBytes(0xE0, 0x6A, 0x2A));
        img.FillShape(Shapes.Star(P(32, 32), 21 * S, 10 * S, 10), Color.FromBytes(0xF2, 0xA6, 0x5A));
        img.FillShape(Shapes.Circle(P(32, 32), 8 * S), Color.FromBytes(0xFF, 0xE8, 0x8A));
        // Repeats the measures of the first star; change both together or the ink leaves the edge.
        Outline(img, Shapes.Star(P(32, 32), 30 * S, 14 * S, 10), 1.5f);
    }

    private static void Sack(PixelImage img)
    {
        var burlap = Color.FromBytes(0xC9, 0xA6, 0x6B);
        // One union of bag and neck, so the outline runs round the whole and not across the join.
        // The circle's top is at 21 and the neck reaches down to 26, so they overlap.
        var body = Shapes.Union(Shapes.Circle(P(32, 40), 19 * S), Shapes.Polygon([P(22, 26), P(42, 26), P(38, 14), P(26, 14)]));
        img.FillShape(body, Lit(burlap));
        // The tie is filled before the outline, which then stays unbroken over its ends.
        img.FillShape(Shapes.RoundedRect(23 * S, 20 * S, 41 * S, 24 * S, 1.5f * S), Color.FromBytes(0x8B, 0x5A, 0x2B));
        Outline(img, body);
        PixelFont.Draw(img, "?", 32 * S, 42 * S, 2.2f * S, Ink.WithAlpha(0.85f));
    }

    /// <summary>The mine's pictures, every name under <see cref="Prefix"/>.</summary>
    public static readonly SpriteRecipe Recipe = new("mine", MineName(), m => Paint(m.Value));

    /// <summary>
    /// Accepts any non-empty ending, so a name can match here and still get null from Paint.
    /// </summary>
    [GeneratedRegex("^" + Prefix + ".+$", NameOptions)]
    private static partial Regex MineName();
}
