using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>"icon_star_{shape}{metal}_{filled|empty|rank_up}": a hero tier star of that rank.</summary>
[SpritePainter]
public static partial class HeroStarIcons
{
    public static readonly SpriteRecipe Recipe = new("stars", HeroStarName(),
        m => HeroStar(m.Value, m.Groups["shape"].Value, m.Groups["metal"].Value, m.Groups["kind"].Value));

    [GeneratedRegex("^icon_star_(?<shape>triangle|square|pentagon|hexagon|star)(?<metal>bronze|silver|gold|ruby|platinum|astral)_(?<kind>filled|empty|rank_up)$", NameOptions)]
    private static partial Regex HeroStarName();

    /// <summary>
    /// A hero's tier star: the rank's shape gives its points (a triangle three, up to the star's eight), its metal the
    /// colour. An empty slot is a dark, hollow star; the next rank's marker glows in a white ring.
    /// </summary>
    private static Sprite HeroStar(string name, string shape, string metal, string kind)
    {
        var points = shape.ToLowerInvariant() switch { "triangle" => 3, "square" => 4, "pentagon" => 5, "hexagon" => 6, _ => 8 };
        var color = metal.ToLowerInvariant() switch
        {
            "bronze" => new Color(0.80f, 0.50f, 0.25f),
            "silver" => new Color(0.78f, 0.80f, 0.85f),
            "gold" => new Color(0.95f, 0.78f, 0.20f),
            "ruby" => new Color(0.85f, 0.15f, 0.25f),
            "platinum" => new Color(0.70f, 0.90f, 0.95f),
            _ => new Color(0.60f, 0.40f, 0.95f),
        };
        var image = new PixelImage(IconSize, IconSize);
        var star = Shapes.Star(new Vector2(32, 33), 29, points <= 4 ? 16 : 13, points);
        if (kind.Equals("empty", StringComparison.OrdinalIgnoreCase))
        {
            image.FillShape(star, new Color(0f, 0f, 0f, 0.25f));
            image.FillShape(Shapes.Outline(star, 3f), Lighten(color, -0.45f));
            return new Sprite(name, image);
        }
        if (kind.Equals("rank_up", StringComparison.OrdinalIgnoreCase))
        {
            image.FillShape(Shapes.Ring(new Vector2(32, 32), 29, 4), Color.White.WithAlpha(0.85f));
        }
        image.FillShape(star, p => Gradient(p, 64, Lighten(color, 0.4f), color));
        image.FillShape(Shapes.Outline(star, 2.5f), Lighten(color, -0.4f));
        return new Sprite(name, image);
    }
}
