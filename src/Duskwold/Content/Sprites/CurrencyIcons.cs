/*
 * Paints currency icons and production bar pieces, and exposes them as sprite recipes matched by
 * name. A recipe's pattern yields an id; Paint looks up the glyph for it in a table, or hands a
 * "_chest" id to ChestIcons, and answers null when neither applies. Glyph painters share one
 * signature, an image and a scale, and place everything on a 64-unit grid, which lets Pair reuse
 * them at a smaller size. Icons named "icon_currency_" go through a store kept per name, which
 * PaintIconsAhead can fill beforehand; the other recipes paint at each call.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The icon of every currency and resource: one colour and one glyph each (wood a brown log, stone a grey block,
/// food golden wheat, plank a light board, iron a blue-grey ingot, gold a yellow coin, gems a cyan cut stone with a
/// gold rim...), painted on a 64-unit grid and scaled to the asked size; a chest currency shows its chest. An id of
/// none of them has no icon (the content check and the sprite names' test fail on it).
/// </summary>
[SpritePainter]
public static partial class CurrencyIcons
{
    /// <summary>The chest currencies ("starter_chest"...) show their chest.</summary>
    public const string ChestSuffix = "_chest";

    /// <summary>
    /// Adding a currency means adding an entry here. Keys ignore case, and because entries are set
    /// through the indexer, a key written twice silently keeps the later painter instead of
    /// throwing. A painter must scale all its sizes by the second argument, since the same entry
    /// serves several icon sizes.
    /// </summary>
    private static readonly Dictionary<string, Action<PixelImage, float>> Glyphs = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wood"] = Log,
        ["stone"] = (img, s) => Block(img, s, Color.FromBytes(0x9A, 0x9A, 0x9A)),
        ["food"] = Wheat,
        ["plank"] = (img, s) => Board(img, s, Color.FromBytes(0xD8, 0xB2, 0x7A)),
        ["iron"] = (img, s) => Ingot(img, s, Color.FromBytes(0x7A, 0x8C, 0xA0)),
        ["iron_ingot"] = (img, s) => Ingot(img, s, Color.FromBytes(0x5E, 0x6E, 0x86)),
        ["gold"] = GoldCoin,
        ["gems"] = (img, s) => Gem(img, s, Color.FromBytes(0x3F, 0xC9, 0xD8)),
        ["ruby"] = (img, s) => Gem(img, s, Color.FromBytes(0xD0, 0x33, 0x4A)),
        ["emerald"] = (img, s) => Gem(img, s, Color.FromBytes(0x2E, 0xB8, 0x6A)),
        ["sapphire"] = (img, s) => Gem(img, s, Color.FromBytes(0x33, 0x5C, 0xD6)),
        ["brick"] = (img, s) => Bricks(img, s, Color.FromBytes(0xB5, 0x47, 0x3A)),
        ["clay_brick"] = (img, s) => Bricks(img, s, Color.FromBytes(0xC9, 0x7B, 0x4E)),
        ["clay"] = Clay,
        ["meat"] = Meat,
        ["water"] = Drop,
        ["vegetables"] = Carrot,
        ["gears"] = Gear,
        ["pickaxe"] = Pickaxe,
        ["drill"] = Drill,
        ["tnt"] = Dynamite,
        ["monster_eye"] = Eye,
        ["purple_scale"] = Scale,
        ["artifact"] = (img, _) => ArtifactIcons.Orb(img, new IconGrid(img.Width)),
        ["token_common"] = (img, s) => Token(img, s, "common"),
        ["token_rare"] = (img, s) => Token(img, s, "rare"),
        ["token_epic"] = (img, s) => Token(img, s, "epic"),
        ["token_legendary"] = (img, s) => Token(img, s, "legendary"),
        ["astral_essence"] = Essence,
        ["key"] = KeyGlyph,
        ["refined"] = (img, s) => Pair(img, s, (i, t) => Board(i, t, Color.FromBytes(0xD8, 0xB2, 0x7A)), (i, t) => Ingot(i, t, Color.FromBytes(0x5E, 0x6E, 0x86))),
        ["general_resources"] = (img, s) => Pair(img, s, Log, (i, t) => Block(i, t, Color.FromBytes(0x9A, 0x9A, 0x9A))),
        ["time"] = Hourglass,
        ["storage_box"] = Crate,
        ["dungeon_party_extra_slots"] = PartySlot,
        ["villagers"] = HeadAndShoulders,
        ["population"] = HeadAndShoulders,
        ["victory_points"] = (img, s) => { img.FillShape(Shapes.Star(P(32, 34, s), 30 * s, 13 * s), p => Shade(p, s, Gold)); Edge(img, Shapes.Star(P(32, 34, s), 30 * s, 13 * s), s); },
    };

    /// <summary>The colours of the currencies the buildings produce, which their production bars fill with.</summary>
    private static readonly Dictionary<string, Color> Produced = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wood"] = Color.FromBytes(0x8B, 0x5A, 0x2B),
        ["stone"] = Color.FromBytes(0x9A, 0x9A, 0x9A),
        ["food"] = Color.FromBytes(0xD9, 0xB3, 0x5A),
        ["plank"] = Color.FromBytes(0xD8, 0xB2, 0x7A),
        ["iron"] = Color.FromBytes(0x7A, 0x8C, 0xA0),
        ["iron_ingot"] = Color.FromBytes(0x5E, 0x6E, 0x86),
        ["gold"] = Color.FromBytes(0xF2, 0xC1, 0x2E),
        ["brick"] = Color.FromBytes(0xB5, 0x47, 0x3A),
        ["clay_brick"] = Color.FromBytes(0xC9, 0x7B, 0x4E),
        ["clay"] = Color.FromBytes(0xB8, 0x74, 0x4A),
        ["gears"] = Color.FromBytes(0x8A, 0x8F, 0x98),
        ["monster_eye"] = Color.FromBytes(0x8E, 0x3F, 0xB5),
        ["pickaxe"] = Color.FromBytes(0x9A, 0x9A, 0xA6),
    };

    /// <summary>
    /// Answers for the table alone: "starter_chest" gives false here although Paint does draw it.
    /// </summary>
    public static bool HasGlyph(string id) => Glyphs.ContainsKey(id);

    /// <summary>
    /// A piece of a produced currency's production bar, in the currency's colour: the round dial ("roll") behind and
    /// its fill, the long bar behind, its fill and its edge. Null for a currency no building produces or a piece
    /// there is none of.
    /// </summary>
    public static Sprite? PaintBarPiece(string name, string id, bool dial, string piece)
    {
        // The colours come from Produced, not from the glyph painters, so recolouring a glyph
        // leaves its bar as it was. A currency with a glyph but no entry there, such as "gems",
        // gets null.
        if (!Produced.TryGetValue(id, out var colour))
        {
            return null;
        }

        // The dial is a disc of radius 29 in a 64-pixel square and the long bar a rounded strip;
        // both leave a small margin to the image's edge. The closures below capture this shape, so
        // the pieces of one bar line up when laid over each other.
        var (width, height) = dial ? (64, 64) : (128, 32);
        var shape = dial ? Shapes.Circle(new Vector2(32, 32), 29) : Shapes.RoundedRect(2, 2, 126, 30, 13);
        Action<PixelImage>? paint = piece switch
        {
            "bg" => img =>
            {
                // A translucent dark base, then a thin line drawn 4 pixels inside the edge, which
                // for the dial means at radius 25.
                img.FillShape(shape, Ink.WithAlpha(0.75f));
                img.FillShape(Shapes.Outline(Shapes.Grow(shape, -4), 2f), Lighten(colour, -0.45f));
            },
            "fill" => img =>
            {
                // The gradient uses the piece's own height, so the 32-pixel bar and the 64-pixel
                // dial both run through the full range from light to dark.
                img.FillShape(shape, p => Gradient(p, height, Lighten(colour, 0.35f), Lighten(colour, -0.15f)));
                img.FillShape(dial ? Shapes.Circle(new Vector2(24, 22), 8) : Shapes.RoundedRect(8, 6, 120, 11, 2.5f), Color.White.WithAlpha(0.3f));
            },
            "outline" when !dial => img =>
            {
                // The gold line is drawn on the shape shrunk by 2.5 and after the ink, so it shows
                // as a trim on the inner side of the dark edge.
                img.FillShape(Shapes.Outline(shape, 4f), Ink);
                img.FillShape(Shapes.Outline(Shapes.Grow(shape, -2.5f), 1.5f), Gold);
            },
            _ => null,
        };
        // the long bar is drawn at any length: its rounded ends keep their size
        var border = dial ? SpriteBorder.None : SpriteBorder.All(15);
        // A name can fit BarPieceRecipe's pattern and still end here with null:
        // "icon_roll_wood_outline" matches, but the dial has no outline arm.
        return paint == null ? null : new Sprite(name, ProceduralSprites.Paint(width, height, (img, _) => paint(img)), border: border);
    }

    /// <summary>The currency's icon at <paramref name="size"/> pixels; an outline variant gets a dark ring behind.</summary>
    public static Sprite? Paint(string name, string id, int size, bool outline)
    {
        // Checked before an image is allocated. The suffix alone is enough to pass, so a chest id
        // that ChestIcons does not know still gets an icon, the plain wooden chest.
        if (!HasGlyph(id) && !id.EndsWith(ChestSuffix, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var image = new PixelImage(size, size);
        // The factor from grid to pixels: 64 pixels give 1, 128 give 2. The division is by a
        // float, so sizes that are no multiple of 64 keep their fraction.
        float s = size / 64f;
        if (outline)
        {
            // Laid down before the glyph so that it shows just around it. The radius of 31 units
            // leaves one unit to the image's edge.
            image.FillShape(Shapes.Circle(new Vector2(size / 2f), 31 * s), Ink.WithAlpha(0.85f));
        }

        if (Glyphs.TryGetValue(id, out var glyph))
        {
            glyph(image, s);
        }
        else
        {
            // Cuts the suffix off, "heroes_rare_chest" becoming "heroes_rare". The id is lowered
            // because the suffix test and the table ignore case while the chest's colour lookup
            // does not.
            ChestIcons.PaintChest(image, s, id[..^ChestSuffix.Length].ToLowerInvariant(), shadow: false);
        }

        return new Sprite(name, image);
    }

    /// <summary>
    /// Scales a grid point to pixels; radii, widths and rectangle corners must be multiplied by s
    /// separately.
    /// </summary>
    private static Vector2 P(float x, float y, float s) => new(x * s, y * s);

    /// <summary>
    /// Takes the scale and multiplies by 64 itself, unlike the method of the same name in
    /// ChestIcons, which wants a height in pixels. Passing 64 * s here would stretch the gradient
    /// far beyond the icon and leave the glyph nearly one colour.
    /// </summary>
    private static Color Shade(Vector2 p, float s, Color c) => Gradient(p, 64 * s, Lighten(c, 0.3f), Lighten(c, -0.15f));

    /// <summary>
    /// Ink line of 3 grid units. Glyphs usually call it after filling a part, since a later fill
    /// would cover the line; parts that should look joined are merged with Union first, so no line
    /// runs between them.
    /// </summary>
    private static void Edge(PixelImage img, Func<Vector2, float> shape, float s) => img.FillShape(Shapes.Outline(shape, 3f * s), Ink);

    /// <summary>The population's glyph: a parchment head and shoulders.</summary>
    private static void HeadAndShoulders(PixelImage img, float s)
    {
        var shoulders = Shapes.RoundedRect(10 * s, 38 * s, 54 * s, 62 * s, 14 * s);
        img.FillShape(shoulders, p => Shade(p, s, Parchment));
        Edge(img, shoulders, s);
        var head = Shapes.Circle(P(32, 24, s), 13 * s);
        img.FillShape(head, p => Shade(p, s, Parchment));
        Edge(img, head, s);
    }

    private static void Log(PixelImage img, float s)
    {
        var bark = Color.FromBytes(0x8B, 0x5A, 0x2B);
        // The radius of 14 is half the height of 28, so the left end is a half circle. The right
        // end disappears under the cut face, a disc of the same height from x = 32 to 60.
        var body = Shapes.RoundedRect(6 * s, 18 * s, 50 * s, 46 * s, 14 * s);
        img.FillShape(body, p => Shade(p, s, bark));
        Edge(img, body, s);
        var end = Shapes.Circle(P(46, 32, s), 14 * s);
        img.FillShape(end, Color.FromBytes(0xE0, 0xB8, 0x7A));
        img.FillShape(Shapes.Ring(P(46, 32, s), 7 * s, 2 * s), Color.FromBytes(0xA8, 0x6F, 0x3D));
        Edge(img, end, s);
    }

    private static void Block(PixelImage img, float s, Color c)
    {
        // Three faces of a cube that meet at (32, 32). Top, left and right go from light to dark,
        // as lit from the upper left, and this contrast alone separates them, because the ink
        // follows just their union.
        var top = Shapes.Polygon([P(10, 22, s), P(32, 12, s), P(54, 22, s), P(32, 32, s)]);
        var left = Shapes.Polygon([P(10, 22, s), P(32, 32, s), P(32, 54, s), P(10, 44, s)]);
        var right = Shapes.Polygon([P(32, 32, s), P(54, 22, s), P(54, 44, s), P(32, 54, s)]);
        img.FillShape(top, Lighten(c, 0.3f));
        img.FillShape(left, c);
        img.FillShape(right, Lighten(c, -0.25f));
        Edge(img, Shapes.Union(Shapes.Union(top, left), right), s);
    }

    private static void Wheat(PixelImage img, float s)
    {
        var grain = Color.FromBytes(0xE8, 0xB8, 0x3A);
        // The stalk is a line, made by giving the last point twice, that Grow thickens to a
        // round-ended bar. It goes first so that kernels and tip cover it.
        img.FillShape(Shapes.Grow(Shapes.Polygon([P(32, 58, s), P(32, 14, s), P(32, 14, s)]), 2.5f * s), Color.FromBytes(0xB0, 0x8A, 0x30));
        for (int i = 0; i < 4; i++)
        {
            // Rows start at 16, 25, 34 and 43 while a kernel is 10 high, so each row overlaps the
            // one above by one unit and the ear looks closed.
            float y = 16 + i * 9;
            foreach (var x in new[] { 24f, 40f })
            {
                var kernel = Shapes.RoundedRect((x - 6) * s, y * s, (x + 6) * s, (y + 10) * s, 5 * s);
                img.FillShape(kernel, p => Shade(p, s, grain));
                img.FillShape(Shapes.Outline(kernel, 2f * s), Ink);
            }
        }

        var tip = Shapes.Circle(P(32, 10, s), 5 * s);
        img.FillShape(tip, grain);
        img.FillShape(Shapes.Outline(tip, 2f * s), Ink);
    }

    private static void Board(PixelImage img, float s, Color c)
    {
        var board = Shapes.Polygon([P(6, 40, s), P(44, 14, s), P(58, 24, s), P(20, 50, s)]);
        img.FillShape(board, p => Shade(p, s, c));
        // The grain is the outline of a flat polygon, a bare line along the board. It comes before
        // the edge so that the ink stays on top.
        img.FillShape(Shapes.Outline(Shapes.Polygon([P(14, 38, s), P(46, 17, s), P(46, 17, s)]), 1.5f * s), Lighten(c, -0.3f));
        Edge(img, board, s);
    }

    private static void Ingot(PixelImage img, float s, Color c)
    {
        // Top and front share the edge at y = 34. Both must keep those two points equal, or a gap
        // or a step would show between them.
        var top = Shapes.Polygon([P(18, 22, s), P(46, 22, s), P(54, 34, s), P(10, 34, s)]);
        var front = Shapes.Polygon([P(10, 34, s), P(54, 34, s), P(50, 46, s), P(14, 46, s)]);
        img.FillShape(top, Lighten(c, 0.35f));
        img.FillShape(front, c);
        Edge(img, Shapes.Union(top, front), s);
    }

    /// <summary>A gold coin stamped with the kingdom's crown.</summary>
    private static void GoldCoin(PixelImage img, float s)
    {
        var gold = Color.FromBytes(0xF2, 0xC1, 0x2E);
        var coin = Shapes.Circle(P(32, 32, s), 26 * s);
        img.FillShape(coin, p => Shade(p, s, gold));
        img.FillShape(Shapes.Ring(P(32, 32, s), 20 * s, 2.5f * s), Lighten(gold, -0.3f));
        Edge(img, coin, s);
        // The points of the crown end at 40 and the band starts at 38; the overlap joins them into
        // one shape. It is filled with a darker gold and has no ink, so it reads as stamped into
        // the coin.
        var crown = Shapes.Union(
            Shapes.Polygon([P(19, 40, s), P(18, 23, s), P(25, 31, s), P(32, 20, s), P(39, 31, s), P(46, 23, s), P(45, 40, s)]),
            Shapes.RoundedRect(19 * s, 38 * s, 45 * s, 44 * s, 1.5f * s));
        img.FillShape(crown, Lighten(gold, -0.4f));
        img.FillShape(Shapes.Circle(P(32, 34, s), 2.5f * s), Lighten(gold, 0.5f));
    }

    private static void Gem(PixelImage img, float s, Color c)
    {
        var outer = Shapes.Polygon([P(18, 14, s), P(46, 14, s), P(58, 26, s), P(32, 56, s), P(6, 26, s)]);
        // The whole stone grown by 3 is filled with gold first, and the stone itself then covers
        // all but a rim 3 units wide.
        img.FillShape(Shapes.Grow(outer, 3 * s), Gold);
        img.FillShape(outer, p => Shade(p, s, c));
        // The flat top and the middle facet are lighter tints laid over the shaded stone. They
        // share the line from (24, 26) to (40, 26), so the two must be moved together.
        img.FillShape(Shapes.Polygon([P(18, 14, s), P(46, 14, s), P(40, 26, s), P(24, 26, s)]), Lighten(c, 0.45f));
        img.FillShape(Shapes.Polygon([P(24, 26, s), P(40, 26, s), P(32, 56, s)]), Lighten(c, 0.15f));
        // The ink follows the grown shape, not the stone; around the stone it would hide the gold
        // rim.
        img.FillShape(Shapes.Outline(Shapes.Grow(outer, 3 * s), 2.5f * s), Ink);
    }

    private static void Bricks(PixelImage img, float s, Color c)
    {
        for (int row = 0; row < 3; row++)
        {
            // Rows stand 12 apart with bricks 10 high, which leaves joints of 2 units. The middle
            // row moves right by 10, about half a brick, so that its joints do not line up with
            // the others.
            float y = 16 + row * 12, offset = row % 2 == 0 ? 0 : 10;
            for (int col = 0; col < 2; col++)
            {
                // Even rows hold bricks at 8 to 28 and 30 to 50, the middle one at 18 to 38 and 40
                // to 60, which keeps all of them within the 64 units.
                float x = 8 + offset + col * 22;
                var brick = Shapes.RoundedRect(x * s, y * s, (x + 20) * s, (y + 10) * s, 2 * s);
                img.FillShape(brick, p => Shade(p, s, c));
                img.FillShape(Shapes.Outline(brick, 2f * s), Ink);
            }
        }
    }

    private static void Clay(PixelImage img, float s)
    {
        // Two unequal discs merged before filling, so the lump has one shading and one outline.
        var lump = Shapes.Union(Shapes.Circle(P(26, 36, s), 16 * s), Shapes.Circle(P(40, 32, s), 14 * s));
        img.FillShape(lump, p => Shade(p, s, Color.FromBytes(0xB8, 0x74, 0x4A)));
        Edge(img, lump, s);
    }

    private static void Meat(PixelImage img, float s)
    {
        // The bone goes under the meat. Its upper end at (40, 40) is about 17 units from the
        // centre of the leg, inside the radius of 18, so it seems to stick out of it.
        var bone = Shapes.Grow(Shapes.Polygon([P(40, 40, s), P(54, 54, s), P(54, 54, s)]), 4 * s);
        img.FillShape(bone, Parchment);
        Edge(img, bone, s);
        var leg = Shapes.Circle(P(28, 28, s), 18 * s);
        img.FillShape(leg, p => Shade(p, s, Color.FromBytes(0xB8, 0x4A, 0x3A)));
        Edge(img, leg, s);
    }

    private static void Drop(PixelImage img, float s)
    {
        // The triangle's base is 30 wide at y = 34, where the disc is about 29.7 wide, so the
        // sides run into the curve almost without a step. Moving one of the two shapes alone would
        // break that.
        var drop = Shapes.Union(Shapes.Circle(P(32, 40, s), 16 * s), Shapes.Polygon([P(32, 8, s), P(47, 34, s), P(17, 34, s)]));
        img.FillShape(drop, p => Shade(p, s, Color.FromBytes(0x4A, 0x90, 0xC2)));
        img.FillShape(Shapes.Circle(P(26, 40, s), 4 * s), Color.FromBytes(0xE8, 0xF4, 0xFA));
        Edge(img, drop, s);
    }

    private static void Carrot(PixelImage img, float s)
    {
        // Leaves are finished, ink included, before the root is painted, so the root's top
        // overlaps them.
        var leaves = Shapes.Union(Shapes.Circle(P(40, 14, s), 7 * s), Shapes.Circle(P(50, 20, s), 6 * s));
        img.FillShape(leaves, Color.FromBytes(0x3E, 0x7D, 0x3A));
        Edge(img, leaves, s);
        var root = Shapes.Polygon([P(34, 18, s), P(48, 30, s), P(12, 56, s)]);
        img.FillShape(root, p => Shade(p, s, Color.FromBytes(0xE8, 0x7A, 0x2A)));
        Edge(img, root, s);
    }

    private static void Gear(PixelImage img, float s)
    {
        var teeth = Shapes.Star(P(32, 32, s), 28 * s, 21 * s, 8);
        // The disc of radius 22 is slightly larger than the star's inner radius of 21, so it fills
        // the bottoms of the valleys and rounds them between the eight teeth.
        var gear = Shapes.Union(teeth, Shapes.Circle(P(32, 32, s), 22 * s));
        img.FillShape(gear, p => Shade(p, s, Color.FromBytes(0x8A, 0x8F, 0x98)));
        Edge(img, gear, s);
        // The hole is painted with ink and not cut out, so whatever lies behind the icon does not
        // show through.
        img.FillShape(Shapes.Circle(P(32, 32, s), 7 * s), Ink);
    }

    private static void Pickaxe(PixelImage img, float s)
    {
        // The handle ends at (44, 20) under the head, which is painted later and hides that end.
        var handle = Shapes.Grow(Shapes.Polygon([P(18, 52, s), P(44, 20, s), P(44, 20, s)]), 3.5f * s);
        img.FillShape(handle, Color.FromBytes(0xA8, 0x6F, 0x3D));
        Edge(img, handle, s);
        var head = Shapes.Polygon([P(22, 10, s), P(48, 16, s), P(56, 40, s), P(44, 22, s)]);
        img.FillShape(head, p => Shade(p, s, Color.FromBytes(0x9A, 0x9A, 0xA6)));
        Edge(img, head, s);
    }

    private static void Drill(PixelImage img, float s)
    {
        var body = Shapes.RoundedRect(8 * s, 20 * s, 34 * s, 44 * s, 5 * s);
        img.FillShape(body, p => Shade(p, s, Color.FromBytes(0xE0, 0xB0, 0x40)));
        Edge(img, body, s);
        // The bit's base stands at x = 34, the right side of the body, so the two touch without
        // overlapping.
        var bit = Shapes.Polygon([P(34, 24, s), P(58, 32, s), P(34, 40, s)]);
        img.FillShape(bit, p => Shade(p, s, Color.FromBytes(0x9A, 0x9A, 0xA6)));
        Edge(img, bit, s);
    }

    private static void Dynamite(PixelImage img, float s)
    {
        var stick = Shapes.RoundedRect(20 * s, 18 * s, 44 * s, 56 * s, 5 * s);
        img.FillShape(stick, p => Shade(p, s, Color.FromBytes(0xC0, 0x39, 0x2B)));
        // The band spans the full width of the stick and is filled before the edge, so the ink
        // runs over its ends.
        img.FillShape(Shapes.RoundedRect(20 * s, 30 * s, 44 * s, 36 * s, 1 * s), Ink.WithAlpha(0.6f));
        Edge(img, stick, s);
        // The fuse starts at the top of the stick, y = 18, and ends near the spark, which is
        // painted last and covers its tip.
        img.FillShape(Shapes.Grow(Shapes.Polygon([P(32, 18, s), P(38, 8, s), P(38, 8, s)]), 1.5f * s), Ink);
        img.FillShape(Shapes.Star(P(40, 7, s), 7 * s, 3 * s), Color.FromBytes(0xF2, 0xC1, 0x2E));
    }

    private static void Eye(PixelImage img, float s)
    {
        // Growing the four-cornered shape by 2 also rounds its corners. Iris and pupil share its
        // centre and are filled from large to small.
        var eye = Shapes.Grow(Shapes.Polygon([P(6, 32, s), P(32, 16, s), P(58, 32, s), P(32, 48, s)]), 2 * s);
        img.FillShape(eye, Parchment);
        img.FillShape(Shapes.Circle(P(32, 32, s), 11 * s), Color.FromBytes(0x8E, 0x3F, 0xB5));
        img.FillShape(Shapes.Circle(P(32, 32, s), 5 * s), Ink);
        Edge(img, eye, s);
    }

    /// <summary>Two glyphs of a kind of goods, shrunk: one at the back on the upper left, one in front on the lower right.</summary>
    private static void Pair(PixelImage img, float s, Action<PixelImage, float> back, Action<PixelImage, float> front)
    {
        // The shift of 22 suits the shrinking below: a glyph is 0.66 * 64 = 42 units wide, and 22
        // + 42 = 64 takes the front one to the far corner.
        foreach (var (glyph, at) in new[] { (back, 0f), (front, 22f) })
        {
            // Glyphs have no offset of their own and draw from the grid's origin, so each is
            // painted on a blank image of the same size and then stamped at its place. Casting to
            // int drops fractions: at s = 0.75 the shift is 16.5 and becomes 16.
            var part = new PixelImage(img.Width, img.Height);
            glyph(part, s * 0.66f);
            Stamp(img, part, (int)(at * s), (int)(at * s));
        }
    }

    /// <summary>Purple dragon's scales: a broad scale like a kite shield (a shallow arc across its root, its sides
    /// closing to a point), a ridge down its middle and growth lines following its edges, over a darker one behind.</summary>
    private static void Scale(PixelImage img, float s)
    {
        var violet = Color.FromBytes(0x8E, 0x5F, 0xC8);
        // Eight points in grid units, mirrored around x = 32 and scaled by k. They stay unscaled
        // by s because the growth lines below are computed from the same points.
        static Vector2[] Outline(float dx, float dy, float k) =>
            [new(dx + 32 - 22 * k, dy + 16 * k), new(dx + 32 - 11 * k, dy + 10 * k), new(dx + 32, dy + 8.5f * k), new(dx + 32 + 11 * k, dy + 10 * k),
                new(dx + 32 + 22 * k, dy + 16 * k), new(dx + 32 + 19 * k, dy + 34 * k), new(dx + 32, dy + 56 * k), new(dx + 32 - 19 * k, dy + 34 * k)];
        // Back scale first: smaller, shifted right and up, and darkened by 0.28. The front one is
        // drawn at full size, shifted left and down, and covers part of it.
        foreach (var (dx, dy, k, shade) in new[] { (9f, -5f, 0.85f, -0.28f), (-3f, 3f, 1f, 0f) })
        {
            var points = Outline(dx, dy, k);
            var scale = Shapes.Grow(Shapes.Polygon(points.Select(p => P(p.X, p.Y, s)).ToArray()), 1.5f * s);
            img.FillShape(scale, p => Shade(p, s, Lighten(violet, shade)));
            foreach (var inset in new[] { 0.72f, 0.45f })
            {
                var (cx, cy) = (dx + 32, dy + 28 * k);
                // Pulls the points towards the centre, then moves them down by a share that grows
                // as they shrink. For the front scale's tip at y = 59, with the centre at 31, an
                // inset of 0.72 gives 31 + 20.16 + 1.68 = 52.84.
                var inner = Shapes.Polygon(points.Select(p => P(cx + (p.X - cx) * inset, cy + (p.Y - cy) * inset + (1 - inset) * 6 * k, s)).ToArray());
                img.FillShape(Shapes.Outline(inner, 1.3f * s), Lighten(violet, shade - 0.3f));
            }

            // The ridge is painted after the growth lines so that it crosses them unbroken, and
            // stops short of root and tip.
            img.FillShape(Shapes.Grow(Shapes.Polygon([P(dx + 32, dy + 12 * k, s), P(dx + 32, dy + 50 * k, s), P(dx + 32, dy + 50 * k, s)]), 1.1f * s), Lighten(violet, shade + 0.45f));
            Edge(img, scale, s);
        }

        // The gleam belongs to the front scale and is placed in fixed grid units, so it does not
        // follow if the scale's shift changes.
        img.FillShape(Shapes.Circle(P(19, 20, s), 2.8f * s), Color.White.WithAlpha(0.6f));
    }

    /// <summary>A hero token: a coin in its rarity's colour (Common grey, Rare blue, Epic purple, Legendary gold) in a
    /// gold rim, stamped with a hero's shield and sword in parchment.</summary>
    private static void Token(PixelImage img, float s, string rarity)
    {
        var face = ChestIcons.Rarity(rarity);
        var coin = Shapes.Circle(P(32, 32, s), 27 * s);
        // A legendary face is gold already, so its rim turns orange; with a gold rim the two would
        // merge. The comparison is case-sensitive, so the rarity must be passed in lower case.
        img.FillShape(coin, p => Shade(p, s, rarity == "legendary" ? Color.FromBytes(0xE0, 0x90, 0x30) : Gold));
        Edge(img, coin, s);
        // A radius of 21 inside the coin's 27 leaves a rim of 6 units.
        var inner = Shapes.Circle(P(32, 32, s), 21 * s);
        img.FillShape(inner, p => Shade(p, s, face));
        img.FillShape(Shapes.Outline(inner, 1.6f * s), Ink.WithAlpha(0.6f));
        var shield = Shapes.Polygon([P(21, 17, s), P(43, 17, s), P(43, 32, s), P(32, 47, s), P(21, 32, s)]);
        img.FillShape(shield, p => Shade(p, s, Parchment));
        img.FillShape(Shapes.Outline(shield, 2f * s), Ink.WithAlpha(0.8f));
        // The blade takes the face's colour, slightly darkened, so it stands out from the
        // parchment shield and still names the rarity. The guard begins at 35, where the blade
        // ends.
        img.FillShape(Shapes.Polygon([P(32, 20, s), P(34.5f, 23, s), P(34.5f, 35, s), P(29.5f, 35, s), P(29.5f, 23, s)]), Lighten(face, -0.2f));
        img.FillShape(Shapes.RoundedRect(26 * s, 35 * s, 38 * s, 38 * s, 1 * s), Gold);
    }

    private static void Essence(PixelImage img, float s)
    {
        var star = Shapes.Star(P(32, 32, s), 28 * s, 10 * s, 4);
        img.FillShape(star, p => Shade(p, s, Color.FromBytes(0x6F, 0xB3, 0xDD)));
        Edge(img, star, s);
        img.FillShape(Shapes.Circle(P(32, 32, s), 6 * s), Color.White);
    }

    private static void KeyGlyph(PixelImage img, float s)
    {
        // The shaft begins at x = 26, within the right side of the ring, and the tooth hangs from
        // the shaft's lower edge at 28. Merging all three before filling gives one outline without
        // lines at the joints.
        var bow = Shapes.Ring(P(20, 24, s), 10 * s, 7 * s);
        var blade = Shapes.Union(Shapes.RoundedRect(26 * s, 21 * s, 58 * s, 28 * s, 2 * s), Shapes.RoundedRect(48 * s, 28 * s, 54 * s, 38 * s, 1 * s));
        var key = Shapes.Union(bow, blade);
        img.FillShape(key, p => Shade(p, s, Gold));
        Edge(img, key, s);
    }

    private static void Hourglass(PixelImage img, float s)
    {
        // The polygon narrows to 4 units at y = 32, from x = 30 to 34, which makes the neck.
        var glass = Shapes.Polygon([P(16, 10, s), P(48, 10, s), P(34, 32, s), P(48, 54, s), P(16, 54, s), P(30, 32, s)]);
        img.FillShape(glass, Color.FromBytes(0xE8, 0xF4, 0xFA));
        img.FillShape(Shapes.Polygon([P(22, 54, s), P(42, 54, s), P(32, 40, s)]), Color.FromBytes(0xE3, 0xC8, 0x8A));
        Edge(img, glass, s);
        // The caps come after the glass's edge and cover its flat ends: they span 6 to 12 and 52
        // to 58, and the glass ends at 10 and 54.
        img.FillShape(Shapes.RoundedRect(12 * s, 6 * s, 52 * s, 12 * s, 2 * s), Color.FromBytes(0x8B, 0x5A, 0x2B));
        img.FillShape(Shapes.RoundedRect(12 * s, 52 * s, 52 * s, 58 * s, 2 * s), Color.FromBytes(0x8B, 0x5A, 0x2B));
    }

    private static void Crate(PixelImage img, float s)
    {
        var box = Shapes.RoundedRect(10 * s, 14 * s, 54 * s, 54 * s, 4 * s);
        img.FillShape(box, p => Shade(p, s, Color.FromBytes(0xA8, 0x6F, 0x3D)));
        // The diagonal brace goes on before the inner frame, and the box's edge last, so the outer
        // ink stays whole.
        img.FillShape(Shapes.Grow(Shapes.Polygon([P(14, 18, s), P(50, 50, s), P(50, 50, s)]), 2.5f * s), Color.FromBytes(0x6B, 0x44, 0x21));
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(15 * s, 19 * s, 49 * s, 49 * s, 2 * s), 2.5f * s), Color.FromBytes(0x6B, 0x44, 0x21));
        Edge(img, box, s);
    }

    private static void PartySlot(PixelImage img, float s)
    {
        var shield = Shapes.Polygon([P(10, 8, s), P(54, 8, s), P(54, 34, s), P(32, 58, s), P(10, 34, s)]);
        img.FillShape(shield, p => Shade(p, s, Color.FromBytes(0x3F, 0x5F, 0xA8)));
        Edge(img, shield, s);
        // The two white bars are both 28 by 8 units and share the centre (32, 30), which makes an
        // even plus sign on the shield.
        img.FillShape(Shapes.RoundedRect(28 * s, 16 * s, 36 * s, 44 * s, 1 * s), Color.White);
        img.FillShape(Shapes.RoundedRect(18 * s, 26 * s, 46 * s, 34 * s, 1 * s), Color.White);
    }

    /// <summary>"icon_currency_{id}[_big][_outline]": the currency's glyph, painted once per run and shared by every catalogue.</summary>
    public static readonly SpriteRecipe IconRecipe = new("currency", IconName(), PaintedIcon);

    /// <summary>"icon_rewards_currency_outline": the rewards' currency of the adventures and the battles is their victory points.</summary>
    public static readonly SpriteRecipe RewardsIconRecipe = new("currency", RewardsIconName(), m => Paint(m.Value, "victory_points", IconSize, outline: true));

    /// <summary>"icon_social_{jewel}": a jewel's small icon beside a friend's name, the jewel's own glyph.</summary>
    public static readonly SpriteRecipe SocialJewelRecipe = new("currency", SocialJewelName(), m => Paint(m.Value, m.Groups["id"].Value, IconSize, outline: false));

    /// <summary>The production bars' pieces, "icon_roll_{id}_{bg|fill}" and "icon_bar_{id}_{bg|fill|outline}".</summary>
    public static readonly SpriteRecipe BarPieceRecipe = new("currency", BarPieceName(),
        m => PaintBarPiece(m.Value, m.Groups["id"].Value, m.Groups["dial"].Value == "roll", m.Groups["piece"].Value));

    /// <summary>
    /// Holds icons by full name, so "_big" and "_outline" variants are separate entries. It stands
    /// below the recipes that lead to it, and static fields are set in the order written; this
    /// works because the recipes just keep a delegate and paint later. PaintIconsAhead reads its
    /// names on the thread pool, so the caller must not change that collection until the task ends.
    /// </summary>
    private static readonly MadeOncePerName<Sprite?> PaintedIcons = new();

    /// <summary>
    /// The match travels as an argument, so the static lambda captures nothing. An unknown id
    /// yields null, which the nullable type allows for.
    /// </summary>
    private static Sprite? PaintedIcon(Match m) => PaintedIcons.Get(m.Value, m, static (name, m) =>
        Paint(name, m.Groups["id"].Value, m.Groups["big"].Success ? IconSize * 2 : IconSize, m.Groups["outline"].Success));

    /// <summary>Paints the icons of these names on the thread pool now, side by side (each paints its own image); a
    /// name that is not a currency icon's is skipped.</summary>
    public static Task PaintIconsAhead(IEnumerable<string> names) => Task.Run(() =>
        Parallel.ForEach(names.Select(name => IconName().Match(name)).Where(m => m.Success), m => PaintedIcon(m)));

    /// <summary>Runs a name pattern on the thread pool now: the first use of any generated pattern builds the search
    /// tables they all share.</summary>
    public static Task PreparePatternsAhead() => Task.Run(() => IconName().IsMatch("icon_currency_gold"));

    /// <summary>
    /// The id is lazy so that the suffixes are split off: "icon_currency_gold_big_outline" gives
    /// "gold", big and outline. Their order is fixed; "gold_outline_big" gives the id
    /// "gold_outline", which has no glyph, and the result is null.
    /// </summary>
    [GeneratedRegex("^icon_currency_(?<id>.+?)(?<big>_big)?(?<outline>_outline)?$", NameOptions)]
    private static partial Regex IconName();

    [GeneratedRegex("^icon_rewards_currency_outline$", NameOptions)]
    private static partial Regex RewardsIconName();

    /// <summary>
    /// Accepts any id, not jewels alone; what is no currency is sorted out by Paint, which then
    /// returns null.
    /// </summary>
    [GeneratedRegex("^icon_social_(?<id>.+)$", NameOptions)]
    private static partial Regex SocialJewelName();

    /// <summary>
    /// The closing piece is required, so a greedy id is fine here: "icon_bar_iron_ingot_fill" backs
    /// off to the id "iron_ingot" and the piece "fill".
    /// </summary>
    [GeneratedRegex("^icon_(?<dial>roll|bar)_(?<id>.+)_(?<piece>bg|fill|outline)$", NameOptions)]
    private static partial Regex BarPieceName();
}
