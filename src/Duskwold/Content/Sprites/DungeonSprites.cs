using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;

namespace Duskwold.Content.Sprites;

/// <summary>
/// "bg_dungeon_{look}": the picture behind a dungeon's menu, the hall the run is fought in, a portrait at a third of
/// the reference screen. A wall of cut stone blocks lit from the upper left, two torches high on its sides throwing a
/// warm light over the stones, an arch of darker blocks standing in the middle, and the flagstones of the floor at
/// its foot; the edges sink into shadow. The look's name picks the stone's cast and the course of the blocks, so each
/// dungeon has its own hall: the crypt's is the cold violet-grey of the dungeon screens.
/// </summary>
[SpritePainter]
public static partial class DungeonSprites
{
    public const string Prefix = "bg_dungeon_";
    public const int Width = 360;
    public const int Height = 640;

    /// <summary>Where the floor begins, from the top.</summary>
    private const float FloorTop = Height * 0.86f;

    private static readonly Color CryptStone = Color.FromBytes(0x4A, 0x44, 0x52);
    private static readonly Color Mortar = Color.FromBytes(0x1E, 0x1A, 0x22);

    public static readonly SpriteRecipe Recipe = new("backgrounds", BackgroundName(), m => Paint(m.Value, m.Groups["look"].Value));

    [GeneratedRegex("^" + Prefix + "(?<look>[a-z0-9_]+)$", NameOptions)]
    private static partial Regex BackgroundName();

    public static Sprite Paint(string name, string look) =>
        new(name, ProceduralSprites.Paint(Width, Height, (img, _) => Hall(img, look)), "backgrounds");

    /// <summary>The stone of a look: the crypt's own, another look's shifted by a stable hash of its name.</summary>
    private static Color Stone(string look)
    {
        if (look == "crypt")
            return CryptStone;
        var hash = Hash(look);
        return Color.Lerp(CryptStone, Color.FromBytes((byte)(0x40 + hash % 0x30), (byte)(0x40 + hash / 7 % 0x28), (byte)(0x40 + hash / 53 % 0x30)), 0.5f);
    }

    private static int Hash(string text)
    {
        var hash = 17;
        foreach (var c in text)
            hash = unchecked(hash * 31 + c);
        return hash & 0x7FFFFFFF;
    }

    private static void Hall(PixelImage img, string look)
    {
        var stone = Stone(look);
        var course = 26f + Hash(look) % 3 * 2f;
        Vector2[] torches = [new(Width * 0.14f, Height * 0.2f), new(Width * 0.86f, Height * 0.2f)];
        img.FillShape(_ => -1f, p => Lighted(Wall(p, stone, course), p, torches));
        Arch(img, stone);
        Floor(img, stone);
        foreach (var torch in torches)
            Torch(img, torch);
        // the hall's edges and corners sink into shadow
        var centre = new Vector2(Width / 2f, Height * 0.45f);
        img.FillShape(_ => -1f, p => Ink.WithAlpha(0.55f * Math.Clamp(Vector2.Distance(p, centre) / (Height * 0.62f) - 0.35f, 0f, 1f)));
    }

    /// <summary>The blocks of the wall, each course shifted by half a block, each block a little lighter or darker, lit
    /// along its upper-left edges and shaded along the others, with dark mortar between.</summary>
    private static Color Wall(Vector2 p, Color stone, float course)
    {
        var row = (int)MathF.Floor(p.Y / course);
        var block = course * 1.9f;
        var x = p.X + (row % 2 == 0 ? 0f : block / 2f);
        var column = (int)MathF.Floor(x / block);
        var (u, v) = (x - column * block, p.Y - row * course);
        if (u < 2f || v < 2f)
            return Mortar;
        var shade = ((column * 73 + row * 151) % 11 - 5) * 0.018f;
        var face = ProceduralSprites.Lighten(stone, shade);
        if (u < 4.5f || v < 4.5f)
            return ProceduralSprites.Lighten(face, 0.14f);
        if (u > block - 3f || v > course - 3f)
            return ProceduralSprites.Lighten(face, -0.22f);
        return ProceduralSprites.Lighten(face, 0.06f - 0.12f * p.Y / Height);
    }

    /// <summary>The torches' warm light over a colour, fading with the distance.</summary>
    private static Color Lighted(Color c, Vector2 p, Vector2[] torches)
    {
        var light = 0f;
        foreach (var torch in torches)
            light += Math.Clamp(1f - Vector2.Distance(p, torch) / (Height * 0.32f), 0f, 1f);
        return Color.Lerp(c, Flame, 0.32f * Math.Min(1f, light * light));
    }

    /// <summary>A tall arch of darker blocks in the middle, its opening black, its keystone lit.</summary>
    private static void Arch(PixelImage img, Color stone)
    {
        var (left, right, spring) = (Width * 0.24f, Width * 0.76f, Height * 0.32f);
        var radius = (right - left) / 2f;
        var centre = new Vector2(Width / 2f, spring);
        float Opening(Vector2 p) => p.Y < spring ? Vector2.Distance(p, centre) - radius : MathF.Max(MathF.Abs(p.X - centre.X) - radius, p.Y - FloorTop);
        img.FillShape(Shapes.Grow(Opening, 16f), p => ProceduralSprites.Lighten(stone, -0.3f - 0.2f * p.Y / Height));
        img.FillShape(Opening, p => Color.Lerp(Color.FromBytes(0x12, 0x0F, 0x16), Mortar, Math.Clamp((p.Y - spring) / (FloorTop - spring), 0f, 1f)));
        var keystone = new Vector2(centre.X, spring - radius - 8f);
        img.FillShape(Shapes.Polygon([keystone + new Vector2(-11f, -10f), keystone + new Vector2(11f, -10f), keystone + new Vector2(7f, 12f), keystone + new Vector2(-7f, 12f)]),
            ProceduralSprites.Lighten(stone, 0.12f));
        img.FillShape(Shapes.Outline(Shapes.Grow(Opening, 16f), 2f), Ink.WithAlpha(0.8f));
    }

    /// <summary>The floor: rows of flagstones, wider nearer the foot, darker away from the light.</summary>
    private static void Floor(PixelImage img, Color stone)
    {
        img.FillShape(p => FloorTop - p.Y, p =>
        {
            var depth = (p.Y - FloorTop) / (Height - FloorTop);
            var row = (int)(depth * 4f);
            var width = 40f + row * 14f;
            var x = p.X + row * width * 0.5f;
            var edge = MathF.Min(x % width, (depth * 4f - row) * 24f);
            var face = ProceduralSprites.Lighten(stone, -0.18f + 0.08f * depth + ((int)(x / width) * 37 % 5 - 2) * 0.02f);
            return edge < 2f ? Mortar : face;
        });
        img.FillShape(Shapes.RoundedRect(-2f, FloorTop - 3f, Width + 2f, FloorTop + 1f, 0f), Ink.WithAlpha(0.8f));
    }

    /// <summary>A torch on an iron bracket: its halo, the flame and its core.</summary>
    private static void Torch(PixelImage img, Vector2 at)
    {
        img.FillShape(Shapes.Circle(at, 40f), p => FlameCore.WithAlpha(0.35f * Math.Clamp(1f - Vector2.Distance(p, at) / 40f, 0f, 1f)));
        img.FillShape(Shapes.RoundedRect(at.X - 3f, at.Y + 6f, at.X + 3f, at.Y + 30f, 1.5f), Color.FromBytes(0x3A, 0x33, 0x3A));
        img.FillShape(Shapes.RoundedRect(at.X - 8f, at.Y + 4f, at.X + 8f, at.Y + 10f, 2f), Ink);
        var flame = Shapes.Polygon([at + new Vector2(-7f, 4f), at + new Vector2(0f, -18f), at + new Vector2(7f, 4f)]);
        img.FillShape(Shapes.Grow(flame, 2f), Flame);
        img.FillShape(Shapes.Polygon([at + new Vector2(-3f, 3f), at + new Vector2(0f, -8f), at + new Vector2(3f, 3f)]), FlameCore);
    }
}
