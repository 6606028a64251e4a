/*
 * Paints a medal for a requested name: the recipe's regex splits the name, and Emblem gets the id,
 * the Medal painter and the size to use.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>"icon_medal_{type}[_small]": a medal on its ribbons, in the colour of its type.</summary>
[SpritePainter]
public static partial class MedalIcons
{
    public static readonly SpriteRecipe Recipe = new("medals", MedalName(), m => Emblem(m.Groups["id"].Value, Medal, m.Groups["small"].Success ? 32 : IconSize));

    /// <summary>
    /// The lazy id leaves a trailing _small to the optional group; a greedy one would swallow it,
    /// and the size of 32 would never be chosen.
    /// </summary>
    [GeneratedRegex("^icon_medal_(?<id>.+?)(?<small>_small)?$", NameOptions)]
    private static partial Regex MedalName();

    private static void Medal(PixelImage img, Color color)
    {
        img.FillShape(Shapes.Polygon([new(18, 0), new(30, 0), new(36, 24), new(24, 24)]), new Color(0.8f, 0.2f, 0.25f));
        img.FillShape(Shapes.Polygon([new(34, 0), new(46, 0), new(40, 24), new(28, 24)]), new Color(0.2f, 0.35f, 0.8f));
        // The disc reaches up to y 20 (40 - 20) and the ribbons end at 24, so it is filled after
        // them to cover their ends.
        var disc = Shapes.Circle(new Vector2(32, 40), 20);
        img.FillShape(disc, p => Gradient(p, 64, Lighten(color, 0.35f), color));
        img.FillShape(Shapes.Ring(new Vector2(32, 40), 15, 1.5f), Lighten(color, -0.25f));
        img.FillShape(Shapes.Star(new Vector2(32, 41), 11, 4.6f), Lighten(color, 0.55f));
        img.FillShape(Shapes.Outline(disc, 2f), Ink.WithAlpha(0.8f));
    }
}
