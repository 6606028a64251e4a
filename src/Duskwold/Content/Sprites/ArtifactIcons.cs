using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The artifacts' pictures ("icon_artifact_{id}", twice the size with "_big"): each relic drawn as the thing it is,
/// standing on its soft shadow: the flaming sword a blade in flames, the haste amulet a winged pendant on its chain,
/// the eternal psalms an open book with its ribbon, the tears of Lazarus a stoppered vial of blue tears, the
/// chronomancer's clock a gold pocket watch under a violet moon, the invigorating banner a kingdom banner on its pole;
/// any other artifact a violet orb on a gold stand. Lit from the upper left, with an ink outline.
/// </summary>
[SpritePainter]
public static partial class ArtifactIcons
{
    private static readonly (string Key, Action<PixelImage, IconGrid> Paint)[] Relics =
    [
        ("sword", Sword),
        ("amulet", Amulet),
        ("psalm", Book),
        ("tear", Vial),
        ("clock", Watch),
        ("banner", Banner),
    ];

    /// <summary>The picture of the artifact id (the part of the name after "icon_artifact_"), twice the size when <paramref name="big"/>.</summary>
    public static Sprite Paint(string name, string id, bool big)
    {
        var relic = Relic(id) ?? Orb;
        var grid = new IconGrid(big ? 256 : 128);
        return grid.Paint(name, image =>
        {
            grid.Shadow(image);
            relic(image, grid);
        });
    }

    /// <summary>The painter of the relic an id names (an artifact's, or its combat skill's), or null for none known.</summary>
    public static Action<PixelImage, IconGrid>? Relic(string id)
    {
        var key = id.ToLowerInvariant();
        return Relics.FirstOrDefault(r => key.Contains(r.Key, StringComparison.Ordinal)).Paint;
    }

    private static void Sword(PixelImage img, IconGrid g)
    {
        foreach (var (x, foot, height, width, lean) in new[] { (24f, 40f, 26f, 10f, -3f), (40f, 38f, 30f, 11f, 3f), (32f, 30f, 28f, 12f, 0f) })
        {
            var tongue = g.Tongue(x, foot, height, width, lean);
            img.FillShape(tongue, g.Lit(Flame, 0.15f, -0.1f));
            img.FillShape(g.Tongue(x, foot, height * 0.6f, width * 0.5f, lean * 0.6f), FlameCore);
        }

        g.Part(img, Shapes.Polygon([g.P(32, 5), g.P(36.5f, 12), g.P(36.5f, 41), g.P(27.5f, 41), g.P(27.5f, 12)]), Steel);
        img.FillShape(g.Stroke(32, 13, 32, 38, 1.4f), Color.FromBytes(0xA1, 0xA3, 0xA7));
        g.Part(img, Shapes.RoundedRect(17 * g.Unit, 40 * g.Unit, 47 * g.Unit, 45.5f * g.Unit, 2.5f * g.Unit), Gold);
        g.Part(img, Shapes.RoundedRect(29.5f * g.Unit, 45.5f * g.Unit, 34.5f * g.Unit, 54 * g.Unit, 1.5f * g.Unit), Leather);
        g.Part(img, Shapes.Circle(g.P(32, 56.5f), 3.5f * g.Unit), Gold);
    }

    private static void Amulet(PixelImage img, IconGrid g)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            img.FillShape(Shapes.Outline(g.Stroke(32 + side * 17, 5, 32 + side * 4, 24, 2.2f), 0.8f * g.Unit), Ink.WithAlpha(0.6f));
            img.FillShape(g.Stroke(32 + side * 17, 5, 32 + side * 4, 24, 2.2f), Gold);
            // a wing of three feathers, the longest at the top
            for (var i = 2; i >= 0; i--)
            {
                var root = 33f + i * 6f;
                var feather = Shapes.Polygon([g.P(32 + side * 11, root - 4f), g.P(32 + side * (31 - i * 5), root - 10f + i * 3f),
                    g.P(32 + side * (27 - i * 5), root - 3f + i * 3f), g.P(32 + side * 11, root + 4f)]);
                g.Part(img, feather, Parchment, 1.6f);
            }
        }

        g.Part(img, Shapes.Circle(g.P(32, 38), 14 * g.Unit), Gold);
        g.Part(img, Shapes.Circle(g.P(32, 38), 9.5f * g.Unit), Color.FromBytes(0x2E, 0xB8, 0x6A), 1.4f);
        // the pendant's mark of speed: a bolt across the stone
        img.FillShape(Shapes.Polygon([g.P(34, 30.5f), g.P(27.5f, 39.5f), g.P(31.5f, 39.5f), g.P(29.5f, 45.5f), g.P(36.5f, 36), g.P(32.5f, 36)]), Color.White.WithAlpha(0.95f));
        g.Sparkle(img, 27, 33, 3f);
    }

    private static void Book(PixelImage img, IconGrid g)
    {
        var cover = Shapes.Polygon([g.P(4, 19), g.P(32, 24), g.P(60, 19), g.P(60, 53), g.P(32, 58), g.P(4, 53)]);
        g.Part(img, cover, World.WorldPalette.Tiles, 2.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            var page = Shapes.Polygon([g.P(32, 24), g.P(32 + side * 25, 18), g.P(32 + side * 25, 49), g.P(32, 55)]);
            img.FillShape(page, g.Fade(Color.White, ParchmentShade));
            g.Outline(img, page, 1.4f, 0.7f);
            for (var line = 0; line < 4; line++)
            {
                var y = 27f + line * 6f;
                img.FillShape(g.Stroke(32 + side * 5, y + 1f, 32 + side * 21, y - 2.5f, 1.2f), Ink.WithAlpha(0.4f));
            }
        }

        g.Part(img, Shapes.Polygon([g.P(38, 54), g.P(43, 53), g.P(43, 62), g.P(40.5f, 59.5f), g.P(38, 62)]), World.WorldPalette.KingdomBlue, 1.2f);
        img.FillShape(Shapes.Star(g.P(32, 10), 8 * g.Unit, 2.8f * g.Unit, 4), Gold);
        g.Sparkle(img, 32, 10, 4f);
    }

    private static void Vial(PixelImage img, IconGrid g)
    {
        var flask = Shapes.Union(Shapes.Circle(g.P(32, 41), 16 * g.Unit), Shapes.RoundedRect(27.5f * g.Unit, 12 * g.Unit, 36.5f * g.Unit, 30 * g.Unit, 2 * g.Unit));
        img.FillShape(flask, World.WorldPalette.Foam.WithAlpha(0.75f));
        var liquid = Shapes.Circle(g.P(32, 41), 13.5f * g.Unit);
        img.FillShape(p => MathF.Max(liquid(p), 36 * g.Unit - p.Y), g.Lit(World.WorldPalette.Water, 0.25f, -0.2f));
        // a tear falls into the vial
        var tear = Shapes.Union(Shapes.Circle(g.P(32, 41), 4 * g.Unit), Shapes.Polygon([g.P(28.2f, 40), g.P(32, 32), g.P(35.8f, 40)]));
        img.FillShape(tear, Color.White.WithAlpha(0.85f));
        img.FillShape(Shapes.Circle(g.P(25, 36), 3 * g.Unit), Color.White.WithAlpha(0.6f));
        g.Outline(img, flask, 2.2f, 0.85f);
        g.Part(img, Shapes.RoundedRect(26 * g.Unit, 6 * g.Unit, 38 * g.Unit, 14 * g.Unit, 2 * g.Unit), World.WorldPalette.WoodLight);
        g.Sparkle(img, 45, 28, 4f);
    }

    private static void Watch(PixelImage img, IconGrid g)
    {
        img.FillShape(Shapes.Outline(Shapes.Circle(g.P(32, 7.5f), 4.5f * g.Unit), 2f * g.Unit), Gold);
        g.Outline(img, Shapes.Outline(Shapes.Circle(g.P(32, 7.5f), 4.5f * g.Unit), 2f * g.Unit), 0.8f, 0.6f);
        g.Part(img, Shapes.RoundedRect(28 * g.Unit, 10 * g.Unit, 36 * g.Unit, 16 * g.Unit, 1.5f * g.Unit), Gold);
        g.Part(img, Shapes.Circle(g.P(32, 37), 22 * g.Unit), Gold, 2.4f);
        var face = Shapes.Circle(g.P(32, 37), 17 * g.Unit);
        img.FillShape(face, g.Fade(Color.White, ParchmentShade));
        // the chronomancer's moon behind the hands
        var moon = Shapes.Circle(g.P(32, 37), 10 * g.Unit);
        var bite = Shapes.Circle(g.P(36.5f, 34), 8.5f * g.Unit);
        img.FillShape(p => MathF.Max(moon(p), -bite(p)), Violet.WithAlpha(0.8f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            img.FillShape(Shapes.Circle(g.P(32 + MathF.Sin(a) * 14f, 37 - MathF.Cos(a) * 14f), (i % 3 == 0 ? 1.8f : 1f) * g.Unit), Ink.WithAlpha(0.8f));
        }

        img.FillShape(g.Stroke(32, 37, 25, 31, 2.6f), Ink);
        img.FillShape(g.Stroke(32, 37, 32, 25, 2f), Ink);
        img.FillShape(Shapes.Circle(g.P(32, 37), 2.2f * g.Unit), Gold);
        g.Outline(img, face, 1.6f, 0.8f);
    }

    private static void Banner(PixelImage img, IconGrid g)
    {
        var cloth = Shapes.Polygon([g.P(19, 9), g.P(54, 11), g.P(52, 47), g.P(36.5f, 39), g.P(21, 47)]);
        g.Part(img, cloth, World.WorldPalette.KingdomBlue, 2.2f);
        img.FillShape(Shapes.Outline(Shapes.Grow(cloth, -2.6f * g.Unit), 1.4f * g.Unit), Gold);
        // the rising chevrons that rally the troops
        foreach (var y in new[] { 25f, 33f })
        {
            img.FillShape(Shapes.Union(g.Stroke(29, y + 4, 36.5f, y - 3, 3.4f), g.Stroke(36.5f, y - 3, 44, y + 4, 3.4f)), Gold);
        }

        g.Part(img, Shapes.RoundedRect(15 * g.Unit, 6 * g.Unit, 20 * g.Unit, 60 * g.Unit, 1.5f * g.Unit), Leather);
        g.Part(img, Shapes.Circle(g.P(17.5f, 5.5f), 3.8f * g.Unit), Gold);
    }

    /// <summary>The relic of an artifact none is drawn for (a violet orb on a gold stand), the artifacts' own currency's glyph.</summary>
    public static void Orb(PixelImage img, IconGrid g)
    {
        g.Part(img, Shapes.Polygon([g.P(20, 58), g.P(44, 58), g.P(38, 46), g.P(26, 46)]), Gold);
        var orb = Shapes.Circle(g.P(32, 30), 17 * g.Unit);
        img.FillShape(orb, g.Lit(Violet, 0.45f, -0.25f));
        g.Outline(img, orb, 2.2f, 0.85f);
        img.FillShape(Shapes.Circle(g.P(26, 24), 4.5f * g.Unit), Color.White.WithAlpha(0.55f));
        g.Sparkle(img, 37, 34, 5f);
    }

    /// <summary>"icon_artifact_{id}[_big]": the artifact's relic.</summary>
    public static readonly SpriteRecipe Recipe = new("artifacts", ArtifactName(), m => Paint(m.Value, m.Groups["id"].Value, m.Groups["big"].Success));

    [GeneratedRegex("^icon_artifact_(?<id>.+?)(?<big>_big)?$", NameOptions)]
    private static partial Regex ArtifactName();
}
