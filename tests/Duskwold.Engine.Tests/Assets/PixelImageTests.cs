using System.Numerics;
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Tests.Assets;

public class PixelImageTests
{
    /// <summary>Shapes small and large, at the edges, thin, grown and cut by a half-plane: the blocks a true distance
    /// skips hold nothing the shape would have painted.</summary>
    public static TheoryData<string> Kinds => ["dot", "edge", "ring", "stroke", "cut"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Filling_a_true_distance_paints_what_filling_the_shape_everywhere_paints(string kind)
    {
        Func<Vector2, float> shape = kind switch
        {
            "dot" => Engine.Assets.Shapes.Circle(new Vector2(41.3f, 17.8f), 1.2f),
            "edge" => Engine.Assets.Shapes.RoundedRect(-5, 60, 30, 90, 4),
            "ring" => Engine.Assets.Shapes.Ring(new Vector2(50, 50), 30, 3),
            "stroke" => Engine.Assets.Shapes.Grow(Engine.Assets.Shapes.Polygon([new(8, 70), new(90, 12)]), 0.6f),
            _ => p => MathF.Max(Engine.Assets.Shapes.Star(new Vector2(60, 40), 30, 12)(p), 45 - p.Y),
        };
        var (everywhere, near) = (new PixelImage(97, 83), new PixelImage(97, 83));
        everywhere.FillShape(shape, p => new Color(p.X / 97f, p.Y / 83f, 0.5f));
        near.FillDistance(shape, p => new Color(p.X / 97f, p.Y / 83f, 0.5f));
        Assert.Contains(everywhere.Pixels, b => b != 0);
        Assert.Equal(everywhere.Pixels, near.Pixels);
    }
}
