/*
 * Paints event icons by name: the recipe's pattern takes the id out of the sprite name, and Emblem
 * gets it along with StarBadge, which layers the star in the colour passed to it.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>"icon_event_{attr}[_outline]": an event's star, in the colour of its attribute.</summary>
[SpritePainter]
public static partial class EventIcons
{
    public static readonly SpriteRecipe Recipe = new("events", EventName(), m => Emblem(m.Groups["id"].Value, StarBadge));

    /// <summary>
    /// The lazy id leaves a trailing _outline to the optional group, so icon_event_fire and
    /// icon_event_fire_outline both give the id "fire".
    /// </summary>
    [GeneratedRegex("^icon_event_(?<id>.+?)(_outline)?$", NameOptions)]
    private static partial Regex EventName();

    private static void StarBadge(PixelImage img, Color color)
    {
        var star = Shapes.Star(new Vector2(32, 34), 31, 14);
        img.FillShape(star, p => Gradient(p, 64, Lighten(color, 0.35f), color));
        img.FillShape(Shapes.Star(new Vector2(32, 34), 14, 6.5f), Lighten(color, 0.6f));
        // Drawn last, so the fills don't cover the ink rim.
        img.FillShape(Shapes.Outline(star, 2f), Ink.WithAlpha(0.8f));
    }
}
