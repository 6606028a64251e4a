using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Buildings;

/// <summary>
/// The monster of the event's chest building, painted: a violet dragon's head and shoulders with curled horns,
/// folded wings and glowing eyes, meant to rise behind the building's roof.
/// </summary>
public static class GachaMonsterSprites
{
    private static readonly Color Scales = Color.FromBytes(0x6E, 0x4A, 0x9E);
    private static readonly Color Belly = Color.FromBytes(0xC9, 0xA8, 0xE0);
    private static readonly Color Wing = Color.FromBytes(0x4E, 0x33, 0x78);
    private static readonly Color Eye = Color.FromBytes(0xFF, 0xD2, 0x4A);

    public static Sprite Create(string name) => Paint(name, 96, 96, new Vector2(0.5f, 0.1f), img =>
    {
        // folded wings behind the shoulders
        Lit(img, Shapes.Polygon([new(10, 78), new(4, 30), new(30, 48), new(34, 80)]), Wing, new Vector2(20, 58), 20);
        Lit(img, Shapes.Polygon([new(86, 78), new(92, 30), new(66, 48), new(62, 80)]), Wing, new Vector2(76, 58), 20);
        // shoulders and neck, the pale belly down the front
        Lit(img, Ellipse(new Vector2(48, 78), 30, 18), Scales, new Vector2(48, 74), 28);
        Lit(img, Shapes.RoundedRect(36, 40, 60, 80, 10), Scales, new Vector2(48, 60), 16);
        img.FillShape(Shapes.RoundedRect(42, 50, 54, 86, 6), Belly);
        // curled horns, then the head and its snout
        Lit(img, Shapes.Polygon([new(30, 26), new(18, 6), new(24, 4), new(38, 22)]), P.Parchment, new Vector2(28, 14), 10);
        Lit(img, Shapes.Polygon([new(66, 26), new(78, 6), new(72, 4), new(58, 22)]), P.Parchment, new Vector2(68, 14), 10);
        Lit(img, Ellipse(new Vector2(48, 32), 22, 17), Scales, new Vector2(44, 28), 20);
        Lit(img, Ellipse(new Vector2(48, 44), 13, 8), Scales, new Vector2(46, 42), 12);
        img.FillShape(Shapes.Circle(new Vector2(43, 45), 1.6f), P.Ink);
        img.FillShape(Shapes.Circle(new Vector2(53, 45), 1.6f), P.Ink);
        // the eyes glow, each with a slit
        foreach (var x in new[] { 38f, 58f })
        {
            img.FillShape(Shapes.Circle(new Vector2(x, 29), 5.5f), Eye.WithAlpha(0.35f));
            img.FillShape(Ellipse(new Vector2(x, 29), 4f, 3f), Eye);
            img.FillShape(Ellipse(new Vector2(x, 29), 0.9f, 2.6f), P.Ink);
        }
        // a ridge of spines over the brow
        for (var i = 0; i < 3; i++)
        {
            var x = 40f + i * 8f;
            img.FillShape(Shapes.Polygon([new(x - 3, 17), new(x, 9), new(x + 3, 17)]), P.KingdomGold);
        }
    });
}
