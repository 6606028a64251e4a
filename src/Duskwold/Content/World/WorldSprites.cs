/*
 * Turns a name such as "world_tree_pine_2" into a picture. Get looks in a cache kept by name, then
 * among the baked pictures, then lets Create paint, and falls back to a rock when Create returns
 * null. Create splits the name at its underscores and hands it to one private painter here or to
 * the building, castle or monster sprites. The painters here give WorldArt.Paint a size, a pivot
 * and a callback that fills shapes back to front, so the order of calls inside a callback decides
 * what covers what. Their variety comes from Hash and the variant number, never from a random
 * source, so a name gives the same picture each time.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.World;

/// <summary>
/// The world's standing things, painted on first use from their names (docs/art.md lists the names): trees, bushes,
/// rocks, props, the empty building plot, villagers with two walk frames, and weather and effect particles.
/// </summary>
public static class WorldSprites
{
    /// <summary>
    /// The one piece of shared state here: Get fills it and ArePainted asks it. PaintAll reaches it
    /// from several threads at once through Get, so whatever replaces it must stand concurrent
    /// calls. Create does not store anything in it.
    /// </summary>
    private static readonly MadeOncePerName<Sprite> Painted = new();

    /// <summary>The world sprite of a name, baked with the program or else painted, once per run and shared (sprites
    /// do not change once made).</summary>
    public static Sprite Get(string name) => Painted.Get(name, static n => Framework.Assets.BakedPictures.Find(n) ?? Create(n) ?? Fallback(n));

    /// <summary>Paints the sprites of these names not painted yet, side by side (each paints its own image).</summary>
    public static void PaintAll(IEnumerable<string> names) => Parallel.ForEach(names, name => Get(name));

    /// <summary>Whether every one of the names is painted already.</summary>
    public static bool ArePainted(IEnumerable<string> names) => names.All(Painted.IsMade);

    /// <summary>The sprite of a world name, or null when the name is not one of the world's.</summary>
    public static Sprite? Create(string name)
    {
        // The first part is never checked; the second picks the painter and later parts refine it.
        // "world_tree_pine_2" splits into world, tree, pine and 2, so Variant(3) is 2.
        var parts = name.Split('_');
        // A missing or non-numeric part counts as variant 0, so "world_rock" and "world_rock_0"
        // look alike, though Get caches them as two sprites.
        int Variant(int index) => parts.Length > index && int.TryParse(parts[index], out var v) ? v : 0;
        // Where a guard asks for a third part and the name has none, as in "world_tree", the case
        // is skipped and the result is null, which Get turns into the fallback rock. A build icon
        // joins its remaining parts again, so a kind may itself contain underscores.
        return parts.Length < 2 ? null : parts[1] switch
        {
            "tree" when parts.Length > 2 => Tree(name, parts[2], Variant(3)),
            "bush" => Bush(name, Variant(2)),
            "flowers" => Flowers(name, Variant(2)),
            "rock" => Rock(name, Variant(2)),
            "cactus" => Cactus(name, Variant(2)),
            "reeds" => Reeds(name, Variant(2)),
            "fence" => Fence(name, parts.Length > 2 && parts[2] == "v"),
            "lamp" => parts.Length > 2 && parts[2] == "glow" ? Glow(name, 40, P.LampGlow) : Lamp(name),
            "window" => Glow(name, 24, P.LampGlow),
            "well" => Well(name),
            "banner" => Banner(name, Variant(2)),
            "crates" => Crates(name),
            "boat" => Boat(name),
            "plot" => Plot(name),
            "buildicon" when parts.Length > 2 => BuildIcon(name, string.Join('_', parts[2..])),
            "building" => Buildings.BuildingSprites.Create(name),
            "castle" or "hero" => Castle.CastleSprites.Create(name),
            "villager" when parts.Length > 2 => Villager(name, parts[2], Variant(3)),
            "bard" when parts.Length > 2 => Bard(name, parts[2] == "sing", Variant(3)),
            "note" => Note(name, Variant(2)),
            "monster" => Buildings.GachaMonsterSprites.Create(name),
            "shadow" => Paint(name, 16, 8, new Vector2(0.5f, 0.5f), img => Shadow(img, 6, 4, 6, 3)),
            "rain" => Paint(name, 4, 20, new Vector2(0.5f, 0.5f), img => img.FillShape(Shapes.Polygon([new(3.5f, 0), new(4, 1), new(0.5f, 20), new(0, 19)]), P.WaterLight.WithAlpha(0.7f))),
            "sand" => Paint(name, 24, 3, new Vector2(0.5f, 0.5f), img => img.FillShape(Shapes.RoundedRect(0, 0.5f, 24, 2.5f, 1), P.Parchment.WithAlpha(0.6f))),
            "leaf" => Paint(name, 6, 5, new Vector2(0.5f, 0.5f), img => img.FillShape(Ellipse(new Vector2(3, 2.5f), 2.8f, 1.8f), P.Autumn)),
            "spark" => Paint(name, 10, 10, new Vector2(0.5f, 0.5f), img => img.FillShape(Shapes.Star(new Vector2(5, 5), 5, 1.6f, 4), P.KingdomGold)),
            "smoke" => Paint(name, 16, 16, new Vector2(0.5f, 0.5f), img => img.FillShape(Shapes.Circle(new Vector2(8, 8), 7.5f), p => P.StoneLight.WithAlpha(0.55f * Math.Clamp(1.1f - Vector2.Distance(p, new Vector2(8, 8)) / 7.5f, 0, 1)))),
            _ => null,
        };
    }

    /// <summary>An unknown world name shows as a plain stone rather than as nothing.</summary>
    private static Sprite Fallback(string name) => Rock(name, 0);

    /// <summary>
    /// Pine and palm have their own drawings; any other kind gets the round-crowned tree, with
    /// special colours for autumn and birch only.
    /// </summary>
    private static Sprite Tree(string name, string kind, int variant)
    {
        // This one value sets both tint and crown size. It depends on the length of the kind, not
        // its letters, so pine and palm of the same variant share it.
        var v = Hash(variant, kind.Length, 7);
        return kind switch
        {
            "pine" => Paint(name, 44, 72, new Vector2(0.5f, 0.08f), img =>
            {
                // Image y grows downward while the pivot is measured from the bottom: 0.08 of 72
                // px puts the foot at about y 66, where the shadow lies. Changing the height,
                // pivot or shadow alone would make the tree float or sink. The other standing
                // things follow the same rule.
                Shadow(img, 22, 66, 16, 5);
                img.FillShape(Shapes.RoundedRect(19, 52, 25, 68, 1), P.WoodDark);
                var green = Vary(P.FoliageDark, v);
                // Three tiers from the top down, each wider and painted over the one before: the
                // first spans y 4 to 34 with half width 10, the last y 32 to 58 with half width
                // 20. The trunk was painted earlier, so only its foot shows below them.
                for (int i = 0; i < 3; i++)
                {
                    float top = 4 + i * 14, bottom = 34 + i * 12, half = 10 + i * 5;
                    Lit(img, Shapes.Polygon([new(22, top), new(22 + half, bottom), new(22 - half, bottom)]), green, new Vector2(22, (top + bottom) / 2), half);
                }
            }),
            "palm" => Paint(name, 56, 80, new Vector2(0.45f, 0.06f), img =>
            {
                Shadow(img, 25, 75, 16, 5);
                // The trunk is ten short pieces climbing from y 74 to 24.5. Each is 6 px high for
                // a step of 5.5, so no gap opens between them. The sine bends the line right, to
                // about x 32.7 at the last piece, close under the crown at (35, 20).
                for (int i = 0; i < 10; i++)
                {
                    float y = 74 - i * 5.5f, x = 25 + MathF.Sin(i * 0.25f) * i * 1.1f;
                    Lit(img, Shapes.RoundedRect(x - 3.5f, y - 5, x + 3.5f, y + 1, 2), i % 2 == 0 ? P.Wood : P.WoodLight, new Vector2(x, y), 4, 1);
                }
                var top = new Vector2(35, 20);
                var green = Vary(P.Foliage, v);
                // Adding 0.55 to the flattened sine makes the fronds droop: angle -1.3 still ends
                // about level with the crown, while 0.8 ends nearly 22 px below it.
                foreach (var angle in new[] { -2.7f, -2.1f, -1.3f, -0.5f, 0.2f, 0.8f })
                {
                    var tip = top + new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.6f + 0.55f) * 22;
                    // Lifting the middle 6 px above the straight line gives the frond its arch.
                    // The polygon runs out and back through the same points and so has no area of
                    // its own; Grow gives it its thickness.
                    var mid = (top + tip) / 2 - new Vector2(0, 6);
                    Lit(img, Shapes.Grow(Shapes.Polygon([top, mid, tip, mid]), 3.2f), green, mid, 10, 1.5f);
                }
                img.FillShape(Shapes.Circle(top + new Vector2(-2, 4), 3), P.WoodDark);
            }),
            _ => Paint(name, 52, 68, new Vector2(0.5f, 0.07f), img =>
            {
                // For autumn trees the hash also chooses between two leaf colours, so variants
                // differ in more than a slight tint.
                var (leaf, dark) = kind == "autumn" ? (Vary(v < 0.5f ? P.Autumn : P.KingdomGold, v), P.AutumnDark) : kind == "birch" ? (Vary(P.GrassLight, v), P.Foliage) : (Vary(P.Foliage, v), P.FoliageDark);
                Shadow(img, 26, 63, 18, 5);
                var trunk = kind == "birch" ? P.Parchment : P.Wood;
                Lit(img, Shapes.RoundedRect(22, 38, 30, 65, 2), trunk, new Vector2(26, 50), 6, 1.5f);
                // With v from 0 to 1 the scale runs from 0.85 to 1.05, so the main crown's radius
                // is about 14.5 to 17.9 px. The circles keep their centres and still cover the
                // trunk's top at y 38.
                float s = 0.85f + v * 0.2f;
                Lit(img, Shapes.Union(Shapes.Union(Shapes.Circle(new Vector2(26, 24), 17 * s), Shapes.Circle(new Vector2(15, 33), 12 * s)), Shapes.Circle(new Vector2(37, 33), 12 * s)), leaf, new Vector2(26, 28), 20);
                // Two translucent patches, dark at the lower right and light at the upper left,
                // repeat the light direction of Lit inside the crown.
                img.FillShape(Shapes.Circle(new Vector2(31, 36), 8 * s), dark.WithAlpha(0.35f));
                img.FillShape(Shapes.Circle(new Vector2(19, 18), 5 * s), P.Lighter(leaf, 0.3f).WithAlpha(0.6f));
            }),
        };
    }

    private static Sprite Bush(string name, int variant) => Paint(name, 30, 22, new Vector2(0.5f, 0.12f), img =>
    {
        var green = Vary(P.Foliage, Hash(variant, 3, 11));
        Shadow(img, 15, 19, 12, 3);
        Lit(img, Shapes.Union(Shapes.Circle(new Vector2(10, 13), 7), Shapes.Union(Shapes.Circle(new Vector2(19, 12), 8), Shapes.Circle(new Vector2(15, 8), 6))), green, new Vector2(15, 11), 9);
        // Only odd variants carry berries.
        if (variant % 2 == 1)
            foreach (var b in new[] { new Vector2(9, 11), new Vector2(17, 7), new Vector2(21, 14) }) img.FillShape(Shapes.Circle(b, 1.6f), P.Tiles);
    });

    private static Sprite Flowers(string name, int variant) => Paint(name, 28, 14, new Vector2(0.5f, 0.3f), img =>
    {
        var colours = new[] { P.Tiles, P.KingdomGold, P.Parchment, P.KingdomBlue };
        for (int i = 0; i < 9; i++)
        {
            // Swapping the hash arguments and changing the seed keeps x and y unrelated; with the
            // same call for both, the flowers would line up on a diagonal. Centres stay within x 3
            // to 25 and y 3 to 11, which keeps the blossoms inside the image.
            var at = new Vector2(3 + Hash(i, variant, 5) * 22, 3 + Hash(variant, i, 9) * 8);
            img.FillShape(Shapes.Circle(at + new Vector2(0, 2), 1.2f), P.FoliageDark);
            // The variant shifts where the cycle of four colours starts. Nine flowers go round it
            // twice and one more, so the starting colour appears three times.
            img.FillShape(Shapes.Circle(at, 2f), colours[(i + variant) % colours.Length]);
        }
    });

    private static Sprite Rock(string name, int variant) => Paint(name, 30, 22, new Vector2(0.5f, 0.15f), img =>
    {
        var v = Hash(variant, 1, 13);
        Shadow(img, 15, 19, 12, 3);
        // The hash lowers only two upper corners, by up to 3 and 2 px. The base stays at y 19, so
        // every variant rests on its shadow.
        var shape = Shapes.Polygon([new(4, 19), new(6, 9 + v * 3), new(12, 4), new(21, 5 + v * 2), new(27, 12), new(26, 19)]);
        // Variants 2, 5, 8 and so on use the darker stone. Variant 0, which Fallback asks for, is
        // the ordinary one.
        Lit(img, shape, Vary(variant % 3 == 2 ? P.StoneDark : P.Stone, v), new Vector2(15, 12), 11);
        img.FillShape(Shapes.Polygon([new(8, 10), new(12, 6), new(16, 7), new(11, 11)]), P.StoneLight.WithAlpha(0.8f));
    });

    private static Sprite Cactus(string name, int variant) => Paint(name, 26, 40, new Vector2(0.5f, 0.08f), img =>
    {
        Shadow(img, 13, 37, 9, 3);
        var green = Vary(P.Foliage, Hash(variant, 2, 3));
        // Trunk, arms and the elbows added below are joined into one shape before Lit, which then
        // outlines the whole silhouette. Lit separately, they would show ink lines across the
        // joints.
        var body = Shapes.Union(Shapes.RoundedRect(10, 4, 17, 38, 3.5f), Shapes.Union(Shapes.RoundedRect(3, 14, 8, 26, 2.5f), Shapes.RoundedRect(19, 10, 24, 22, 2.5f)));
        body = Shapes.Union(body, Shapes.Union(Shapes.RoundedRect(3, 22, 12, 27, 2.5f), Shapes.RoundedRect(15, 18, 24, 23, 2.5f)));
        Lit(img, body, green, new Vector2(13, 20), 10);
        // Even variants, 0 included, bear a flower on top.
        if (variant % 2 == 0) img.FillShape(Shapes.Circle(new Vector2(13.5f, 4), 2.2f), P.Tiles);
    });

    private static Sprite Reeds(string name, int variant) => Paint(name, 20, 22, new Vector2(0.5f, 0.1f), img =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = 3 + i * 2.8f, top = 4 + Hash(i, variant, 3) * 8;
            // A two-point polygon is a line that Grow thickens. The stems fan out around i = 3,
            // which is upright: the first leans 2.4 px left, the last 1.6 px right. The seed heads
            // below add the same offset to stay on their tips.
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(x, 21), new(x + (i - 3) * 0.8f, top)]), 0.9f), i % 2 == 0 ? P.Foliage : P.GrassDark);
            if (i % 2 == 1) img.FillShape(Shapes.RoundedRect(x - 1.3f + (i - 3) * 0.8f, top - 1, x + 1.3f + (i - 3) * 0.8f, top + 5, 1.2f), P.WoodDark);
        }
    });

    private static Sprite Fence(string name, bool vertical) => vertical
        ? Paint(name, 8, 40, new Vector2(0.5f, 0.05f), img =>
        {
            // Seen end on, a vertical fence is a single narrow strip, painted without a shadow.
            Lit(img, Shapes.RoundedRect(2.5f, 2, 5.5f, 38, 1), P.Wood, new Vector2(4, 20), 4, 1);
        })
        : Paint(name, 40, 18, new Vector2(0.5f, 0.1f), img =>
        {
            Shadow(img, 20, 16, 18, 2);
            // Posts come before the rails, so the rails cross in front of them.
            foreach (var x in new[] { 3f, 20f, 37f }) Lit(img, Shapes.RoundedRect(x - 1.5f, 2, x + 1.5f, 16, 1), P.WoodDark, new Vector2(x, 9), 3, 1);
            Lit(img, Shapes.RoundedRect(1, 5, 39, 8, 1), P.WoodLight, new Vector2(20, 6), 18, 1);
            Lit(img, Shapes.RoundedRect(1, 10, 39, 13, 1), P.Wood, new Vector2(20, 11), 18, 1);
        });

    private static Sprite Lamp(string name) => Paint(name, 16, 44, new Vector2(0.5f, 0.05f), img =>
    {
        Shadow(img, 8, 42, 6, 2);
        Lit(img, Shapes.RoundedRect(6.5f, 12, 9.5f, 42, 1), P.Ink, new Vector2(8, 26), 3, 1);
        Lit(img, Shapes.RoundedRect(3, 4, 13, 14, 2), P.WoodDark, new Vector2(8, 9), 5, 1);
        // The pane is plain paint; the light itself is a separate sprite, asked for with "glow" as
        // the name's third part.
        img.FillShape(Shapes.RoundedRect(5, 6, 11, 12, 1), P.Parchment);
    });

    /// <summary>A round glow, brightest in the middle; drawn unlit at night.</summary>
    private static Sprite Glow(string name, int size, Color color) => Paint(name, size, size, new Vector2(0.5f, 0.5f), img =>
    {
        var c = new Vector2(size / 2f);
        // Alpha is 0.55 in the middle, about 0.18 halfway out and 0 at the rim, so the disc has no
        // visible edge. The clamp keeps the base of the power from going negative, which would
        // give NaN.
        img.FillShape(Shapes.Circle(c, size / 2f), p => color.WithAlpha(0.55f * MathF.Pow(Math.Clamp(1 - Vector2.Distance(p, c) / (size / 2f), 0, 1), 1.6f)));
    });

    private static Sprite Well(string name) => Paint(name, 40, 44, new Vector2(0.5f, 0.1f), img =>
    {
        Shadow(img, 20, 40, 16, 4);
        Lit(img, Shapes.RoundedRect(6, 26, 34, 41, 4), P.Stone, new Vector2(20, 33), 14);
        img.FillShape(Ellipse(new Vector2(20, 27), 12, 3.5f), P.Water);
        // The posts are painted after the water and before the roof, so they stand in front of the
        // one and have their tops hidden by the other.
        foreach (var x in new[] { 8f, 32f }) Lit(img, Shapes.RoundedRect(x - 1.5f, 8, x + 1.5f, 28, 1), P.WoodDark, new Vector2(x, 18), 3, 1);
        Lit(img, Shapes.Polygon([new(3, 11), new(20, 2), new(37, 11)]), P.Tiles, new Vector2(20, 8), 16);
    });

    private static Sprite Banner(string name, int variant) => Paint(name, 20, 52, new Vector2(0.3f, 0.04f), img =>
    {
        Shadow(img, 6, 50, 5, 2);
        // The pole stands at x 6, which is the pivot's 0.3 of the 20 px width, so the banner is
        // placed by its pole and the cloth hangs to the right.
        Lit(img, Shapes.RoundedRect(4.5f, 3, 7.5f, 51, 1), P.WoodDark, new Vector2(6, 26), 3, 1);
        var cloth = variant % 2 == 0 ? P.KingdomBlue : P.Tiles;
        Lit(img, Shapes.Polygon([new(8, 6), new(19, 6), new(19, 26), new(13.5f, 22), new(8, 26)]), cloth, new Vector2(13, 14), 7, 1);
        img.FillShape(Shapes.Star(new Vector2(13.5f, 13), 4, 1.8f), P.KingdomGold);
    });

    private static Sprite Crates(string name) => Paint(name, 34, 28, new Vector2(0.5f, 0.12f), img =>
    {
        Shadow(img, 17, 25, 14, 3);
        Lit(img, Shapes.RoundedRect(3, 11, 17, 25, 1), P.WoodLight, new Vector2(10, 18), 7);
        Lit(img, Shapes.RoundedRect(17, 13, 30, 25, 1), P.Wood, new Vector2(23, 19), 7);
        // The upper crate comes last because its lower edge, at y 13, overlaps the top of the left
        // one at y 11.
        Lit(img, Shapes.RoundedRect(9, 2, 22, 13, 1), P.Wood, new Vector2(15, 7), 6);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(4, 12), new(16, 24)]), 0.8f), P.WoodDark);
    });

    private static Sprite Boat(string name) => Paint(name, 44, 30, new Vector2(0.5f, 0.2f), img =>
    {
        Lit(img, Shapes.Polygon([new(2, 16), new(42, 16), new(35, 26), new(9, 26)]), P.Wood, new Vector2(22, 21), 18);
        Lit(img, Shapes.RoundedRect(21, 2, 23, 17, 1), P.WoodDark, new Vector2(22, 10), 2, 1);
        Lit(img, Shapes.Polygon([new(24, 3), new(36, 14), new(24, 14)]), P.Parchment, new Vector2(28, 10), 6, 1);
        // Foam along the keel takes the place of a ground shadow, as the boat lies on water.
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(6, 27), new(38, 27)]), 1f), P.Foam.WithAlpha(0.8f));
    });

    /// <summary>An empty building plot: trodden earth inside a wooden frame.</summary>
    private static Sprite Plot(string name) => Paint(name, 96, 80, new Vector2(0.5f, 0.5f), img =>
    {
        var earth = Shapes.RoundedRect(6, 6, 90, 74, 10);
        // Dividing by 9 makes the patches of earth about 9 px across. The seed is fixed, so all
        // plots share one pattern.
        img.FillShape(earth, p => Color.Lerp(P.PathDark, P.Path, Noise(p / 9f, 5)).WithAlpha(0.9f));
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(8, 8, 88, 72, 9), 3f), P.WoodDark.WithAlpha(0.9f));
        foreach (var c in new[] { new Vector2(10, 10), new Vector2(86, 10), new Vector2(10, 70), new Vector2(86, 70) })
            Lit(img, Shapes.RoundedRect(c.X - 3, c.Y - 3, c.X + 3, c.Y + 3, 1), P.Wood, c, 3, 1);
    });

    /// <summary>The name of the build icon over a plot of a kind.</summary>
    public static string BuildIconName(string kind) => "world_buildicon_" + kind.ToLowerInvariant();

    /// <summary>
    /// The build icon of a kind of building: its first-tier picture (cropped to what is painted and shrunk, each pixel
    /// the mean of those it covers) on a parchment disc, so an unbuilt plot shows what can be built on it.
    /// </summary>
    private static Sprite BuildIcon(string name, string kind)
    {
        // The kind must be one BuildingSprites can paint, since a null result would throw here.
        // This calls its Create directly, so the building picture does not enter this class's
        // cache.
        var picture = Buildings.BuildingSprites.Create(Buildings.BuildingSprites.NameOf(kind, 1, Buildings.BuildingSprites.MaxDetail, false))!.Texture;
        return Paint(name, 40, 40, new Vector2(0.5f, 0.5f), img =>
        {
            var centre = new Vector2(20, 20);
            img.FillShape(Shapes.Circle(centre, 18), P.Parchment.WithAlpha(0.95f));
            // A 25 px square has a half diagonal of about 17.7 px and so roughly fits the disc of
            // radius 18. The ring is painted afterwards and covers corners that touch the rim.
            Shrunk(img, picture, new Vector2(20, 21), 25);
            img.FillShape(Shapes.Outline(Shapes.Circle(centre, 18), 2f), P.Ink.WithAlpha(0.8f));
        });
    }

    /// <summary>Draws the painted part of <paramref name="picture"/> over <paramref name="img"/>, fitted into a square of
    /// <paramref name="side"/> pixels around <paramref name="centre"/>.</summary>
    private static void Shrunk(PixelImage img, PixelImage picture, Vector2 centre, int side)
    {
        // The bounds start inside out, so the first painted pixel sets all four. Pixels with alpha
        // of 0.05 or less do not count, which keeps faint shadow edges from enlarging the box and
        // shrinking the building.
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y).A > 0.05f)
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        // Bounds still inside out mean nothing was painted; the icon then stays a bare disc.
        if (right < left) return;
        // The longer side decides, which keeps the proportions: a painted box of 100 × 80 gives
        // scale 0.25 and a result of 25 × 20. A box smaller than the side is enlarged instead.
        float scale = side / (float)Math.Max(right - left + 1, bottom - top + 1);
        int width = (int)MathF.Ceiling((right - left + 1) * scale), height = (int)MathF.Ceiling((bottom - top + 1) * scale);
        int ox = (int)MathF.Round(centre.X - width / 2f), oy = (int)MathF.Round(centre.Y - height / 2f);
        for (var ty = 0; ty < height; ty++)
            for (var tx = 0; tx < width; tx++)
            {
                // the source pixels this one covers, averaged with their alpha
                int sx0 = left + (int)(tx / scale), sx1 = Math.Min(right + 1, left + Math.Max((int)((tx + 1) / scale), (int)(tx / scale) + 1));
                // Rows run from sy0 up to but not including sy1: at scale 0.25, row 3 covers
                // source rows 12 to 15. The Max keeps at least one row when the picture is
                // enlarged, and the Min stops at the painted box.
                int sy0 = top + (int)(ty / scale), sy1 = Math.Min(bottom + 1, top + Math.Max((int)((ty + 1) / scale), (int)(ty / scale) + 1));
                float r = 0, g = 0, b = 0, a = 0;
                var count = 0;
                for (var sy = sy0; sy < sy1; sy++)
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var c = picture.GetPixel(sx, sy);
                        // Weighting by alpha keeps the colour of clear pixels out of the mean. One
                        // opaque red pixel among three clear ones gives pure red at alpha 0.25,
                        // not a darkened red.
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                        count++;
                    }
                // Nothing visible was covered, and dividing by a or count below would be a
                // division by zero.
                if (a <= 0f || count == 0) continue;
                img.Blend(ox + tx, oy + ty, new Color(r / a, g / a, b / a, a / count), 1f);
            }
    }

    /// <summary>The body colour and hat of each kind of villager.</summary>
    private static (Color Body, Color Hat) VillagerColours(string type) => type switch
    {
        "worker" => (P.WoodLight, P.StoneDark),
        "trader" => (P.KingdomBlue, P.KingdomGold),
        "nomad" => (P.Parchment, P.Autumn),
        "fisher" => (P.WaterLight, P.Thatch),
        "reveler" => (P.Tiles, P.KingdomGold),
        _ => (P.GrassDark, P.Thatch),
    };

    /// <summary>A villager, 12 × 20 px: a round head, a body in the villager's colour, legs swinging between the two frames.</summary>
    private static Sprite Villager(string name, string type, int frame) => Paint(name, 14, 22, new Vector2(0.5f, 0.06f), img =>
    {
        var (body, hat) = VillagerColours(type);
        img.FillShape(Ellipse(new Vector2(8, 20.5f), 5, 1.5f), P.Ink.WithAlpha(0.25f));
        // Frame 0 sets the feet apart, at x 4.4 and 9.6; any other frame crosses them, at 7.6 and
        // 6.4, and lifts the body 0.8 px. The feet stay at y 20.5 in both, so the walk does not
        // bounce off the ground.
        float swing = frame == 0 ? 1.6f : -1.6f, bob = frame == 0 ? 0 : -0.8f;
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(6, 14 + bob), new(6 - swing, 20.5f)]), 1.1f), P.Ink);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(8, 14 + bob), new(8 + swing, 20.5f)]), 1.1f), P.WoodDark);
        Lit(img, Shapes.RoundedRect(3.5f, 8 + bob, 10.5f, 16 + bob, 2.5f), body, new Vector2(7, 12), 4, 1);
        Lit(img, Shapes.Circle(new Vector2(7, 5.5f + bob), 3.4f), P.Hex("#F1C9A0"), new Vector2(7, 5.5f), 3.4f, 1);
        // The hat goes on last to cover the top of the head, and takes the same bob so that it
        // moves along with it.
        img.FillShape(Shapes.RoundedRect(3.4f, 1.4f + bob, 10.6f, 4f + bob, 1.2f), hat);
    });

    /// <summary>
    /// The bard, a head taller than a villager (16 × 26 px): a blue hat with a red feather, a gold and blue tunic, a lute
    /// held to the left (he faces left; walking right mirrors him). Walking, his legs swing; singing, he stands and
    /// strums, his hand up on one frame and down on the other.
    /// </summary>
    private static Sprite Bard(string name, bool singing, int frame) => Paint(name, 18, 28, new Vector2(0.5f, 0.05f), img =>
    {
        img.FillShape(Ellipse(new Vector2(10, 26.5f), 6, 1.6f), P.Ink.WithAlpha(0.25f));
        // Singing overrides the walk: on either frame the legs stay almost straight and the body
        // does not rise. Otherwise the frames work as for a villager, with a slightly wider step.
        float swing = singing ? 0.6f : frame == 0 ? 1.8f : -1.8f, bob = singing || frame == 0 ? 0 : -0.8f;
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(7.5f, 19 + bob), new(7.5f - swing, 26.5f)]), 1.2f), P.Ink);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(10.5f, 19 + bob), new(10.5f + swing, 26.5f)]), 1.2f), P.WoodDark);
        Lit(img, Shapes.RoundedRect(5, 11 + bob, 13, 21 + bob, 2.5f), P.KingdomBlue, new Vector2(8, 15), 5, 1);
        img.FillShape(Shapes.RoundedRect(8.3f, 11.5f + bob, 9.7f, 20.5f + bob, 0.6f), P.KingdomGold);
        Lit(img, Shapes.Circle(new Vector2(9, 7.5f + bob), 3.6f), P.Hex("#F1C9A0"), new Vector2(9, 7.5f), 3.6f, 1);
        img.FillShape(Shapes.Polygon([new(4.5f, 5.5f + bob), new(13.5f, 5.5f + bob), new(9.5f, 1.2f + bob)]), P.KingdomBlue);
        // The darker brim overlaps the base of the hat's cone and hides the seam with the head.
        img.FillShape(Shapes.RoundedRect(4.2f, 4.6f + bob, 13.8f, 6.2f + bob, 0.8f), P.Darker(P.KingdomBlue));
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(12.5f, 4.8f + bob), new(16.8f, 0.6f + bob)]), 0.9f), P.Tiles);
        // the lute: a round body on the left, the neck up over the shoulder
        Lit(img, Ellipse(new Vector2(4.8f, 17 + bob), 3.4f, 2.8f), P.WoodLight, new Vector2(4.8f, 17), 3.4f, 1);
        img.FillShape(Shapes.Circle(new Vector2(4.8f, 17 + bob), 0.9f), P.WoodDark);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(6.5f, 15 + bob), new(11.5f, 10.5f + bob)]), 0.8f), P.Wood);
        // Only the second singing frame lowers the hand, by 2.4 px; alternating the frames gives
        // the strumming. While walking it rests at the upper place and follows the bob.
        var hand = singing && frame == 1 ? 18.6f : 16.2f;
        img.FillShape(Shapes.Circle(new Vector2(7.2f, hand + bob), 1.3f), P.Hex("#F1C9A0"));
    });

    /// <summary>A musical note the singing bard sends up: a gold eighth note (variant 1 a pair of beamed notes).</summary>
    private static Sprite Note(string name, int variant) => Paint(name, 12, 14, new Vector2(0.5f, 0.5f), img =>
    {
        if (variant == 1)
        {
            // The stems stand at the right of their heads, from x 3.8 to 4.8 and from 9.8 to 10.8.
            // The beam below runs from 3.8 to 10.8, so moving a head means changing the beam too.
            foreach (var x in new[] { 2.5f, 8.5f })
            {
                img.FillShape(Ellipse(new Vector2(x, 11), 2.3f, 1.7f), P.KingdomGold);
                img.FillShape(Shapes.RoundedRect(x + 1.3f, 3, x + 2.3f, 11, 0.4f), P.KingdomGold);
            }
            img.FillShape(Shapes.RoundedRect(3.8f, 2.5f, 10.8f, 4.5f, 0.6f), P.KingdomGold);
            return;
        }
        // Every variant other than 1 is the single note. Its stem, from x 6.2, overlaps the head's
        // right edge at 7.1, so the two join without a gap.
        img.FillShape(Ellipse(new Vector2(4.5f, 11), 2.6f, 1.9f), P.KingdomGold);
        img.FillShape(Shapes.RoundedRect(6.2f, 2, 7.4f, 11, 0.4f), P.KingdomGold);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(7, 2.5f), new(10.5f, 6)]), 0.9f), P.KingdomGold);
    });
}
