/*
 * Paints chests, cards, ribbons, banners and backgrounds in code and ties them to sprite names.
 * Register hands the catalogue a recipe per name pattern; a recipe passes the matched groups to a
 * painter, which draws on a new image and returns a Sprite under the matched name. Shapes are
 * functions from a point to a distance, filled one over another, so the order of the fills is the
 * stacking order. An unknown id gets a default picture, not null. CurrencyIcons shares PaintChest
 * and Rarity, so a change to either also shows in the currency icons. Nothing here keeps state
 * between calls.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The chests' and collections' pictures (docs/art.md): a chest per id, its body and bands in the chest's colours
/// ("icon_chest_{id}", "_shadow" with its shadow, and the chest currencies' icons); a collection card per animal
/// ("icon_collection_card_{animal}": the animal's head on a card framed in its rarity's colour); the chest-opening
/// card back and backgrounds; the rarity ribbons and banners of the collection screens and the collection banners.
/// Everything is lit from the upper left with Ink outlines, like the currencies.
/// </summary>
public static partial class ChestIcons
{
    /// <summary>
    /// CardBackName and BackgroundName splice this constant and the next into their patterns, so
    /// both must stay compile-time constants and free of characters that mean something in a
    /// regular expression.
    /// </summary>
    public const string CardBack = "chest_card_back";
    public const string BackgroundPrefix = "chest_opening_background_";

    private static readonly Color Iron = Color.FromBytes(0x7D, 0x7D, 0x85);
    private static readonly Color Wood = Color.FromBytes(0x8B, 0x5A, 0x2B);

    /// <summary>The colours of each rarity: Common grey, Rare blue, Epic purple, Legendary gold (as the heroes' rims).</summary>
    public static Color Rarity(string rarity) => rarity.ToLowerInvariant() switch
    {
        "rare" => Color.FromBytes(0x3F, 0x5F, 0xA8),
        "epic" => Color.FromBytes(0x8A, 0x4F, 0xBF),
        "legendary" => Gold,
        "arcane" => Violet,
        _ => Color.FromBytes(0x9A, 0x9A, 0x9A),
    };

    /// <summary>Body, bands and emblem of each chest; an unknown id is a plain wooden chest.</summary>
    private static (Color Body, Color Bands, Color Emblem) Colours(string chestId) => chestId switch
    {
        "starter" => (Wood, Color.FromBytes(0x4C, 0xAF, 0x50), Gold),
        "rare" or "heroes_rare" => (Color.FromBytes(0x3F, 0x5F, 0xA8), Color.FromBytes(0xB8, 0xB8, 0xBE), Color.FromBytes(0xE8, 0xF0, 0xFF)),
        "epic" or "heroes_epic" => (Color.FromBytes(0x8A, 0x4F, 0xBF), Gold, Color.FromBytes(0xF0, 0xD8, 0xFF)),
        "legendary" => (Gold, Color.FromBytes(0xB5, 0x47, 0x3A), Color.FromBytes(0xD0, 0x33, 0x4A)),
        "moon" => (Color.FromBytes(0x3A, 0x4A, 0x7A), Color.FromBytes(0xB8, 0xB8, 0xBE), Color.FromBytes(0xE8, 0xF4, 0xFA)),
        "sun" => (Color.FromBytes(0xE0, 0x90, 0x30), Gold, Color.FromBytes(0xFF, 0xE0, 0x70)),
        "event_monster" => (Color.FromBytes(0x8B, 0x2A, 0x2A), Iron, Color.FromBytes(0xC8, 0xE0, 0x40)),
        _ => (Wood, Iron, Gold),
    };

    /// <summary>
    /// The painters called here all return a sprite, so a name that fits a pattern gets a picture
    /// even when its id is unknown: "icon_chest_abc" becomes the plain wooden chest.
    /// </summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        // Wraps a pattern and its painter in a recipe for the given atlas. The patterns are
        // anchored at both ends, so m.Value below is the whole requested name, and the sprite
        // carries it.
        void Rule(string atlas, Regex pattern, Func<Match, Sprite?> paint) => catalogue.AddRecipe(new SpriteRecipe(atlas, pattern, paint));

        // ChestName also matches the names of this rule and the next
        // ("icon_chest_probabilities_hero_rare" would read as a chest with the id
        // "probabilities_hero_rare"), so the two narrower patterns are added before it.
        Rule("chests", HeroRarityName(), m => Small(m.Value, (img, s) => HeroCard(img, s, Rarity(m.Groups["rarity"].Value))));
        Rule("chests", CardCollectionName(), m => Small(m.Value, (img, s) => MiniCards(img, s)));
        Rule("chests", ChestName(), m => Chest(m.Value, m.Groups["id"].Value, m.Groups["shadow"].Success));
        Rule("cards", CollectionCardName(), m => AnimalCard(m.Value, m.Groups["animal"].Value));
        Rule("cards", CardBackName(), m => CardBackSprite(m.Value));
        Rule("backgrounds", BackgroundName(), m => Background(m.Value, m.Groups["id"].Value));
        // This rule and the "icon_ribbon_" one share RibbonSprite and differ in where the colour
        // comes from: a rarity here, a reward's kind there.
        Rule("ribbons", RibbonName(), m => RibbonSprite(m.Value, Rarity(m.Groups["rarity"].Value)));
        Rule("banners", RarityBannerName(), m => RarityBanner(m.Value, Rarity(m.Groups["rarity"].Value)));
        Rule("banners", CollectionBannerName(), m => CollectionBanner(m.Value));
        Rule("icons", ArcaneName(), m => Small(m.Value, (img, s) => Arcane(img, s, m.Groups["outline"].Success)));
        Rule("ribbons", RewardRibbonName(), m => RibbonSprite(m.Value, RewardColour(m.Groups["kind"].Value)));
        Rule("backgrounds", RewardBackgroundName(), m => RewardBackground(m.Value, RewardColour(m.Groups["kind"].Value)));
    }

    /// <summary>
    /// The rarity takes letters only, so it stops before an underscore: "..._hero_epic_outline"
    /// gives "epic". The outline group is not read, and both spellings get the same card.
    /// </summary>
    [GeneratedRegex("^icon_chest_probabilities_hero_(?<rarity>[a-z]+)(_outline)?$", RegexOptions.CultureInvariant)]
    private static partial Regex HeroRarityName();

    [GeneratedRegex("^icon_chest_probabilities_card_collection$", RegexOptions.CultureInvariant)]
    private static partial Regex CardCollectionName();

    /// <summary>
    /// The id is lazy so that the optional suffix gets its chance: "icon_chest_moon_shadow" gives
    /// the id "moon" with shadow set. A greedy id would swallow "_shadow", and the chest would be
    /// painted as unknown and without its shadow.
    /// </summary>
    [GeneratedRegex("^icon_chest_(?<id>.+?)(?<shadow>_shadow)?$", RegexOptions.CultureInvariant)]
    private static partial Regex ChestName();

    [GeneratedRegex("^icon_collection_card_(?<animal>.+)$", RegexOptions.CultureInvariant)]
    private static partial Regex CollectionCardName();

    [GeneratedRegex("^" + CardBack + "$", RegexOptions.CultureInvariant)]
    private static partial Regex CardBackName();

    [GeneratedRegex("^" + BackgroundPrefix + "(?<id>.+)$", RegexOptions.CultureInvariant)]
    private static partial Regex BackgroundName();

    [GeneratedRegex("^tab_collections_title_ribbon_(?<rarity>[a-z]+)$", RegexOptions.CultureInvariant)]
    private static partial Regex RibbonName();

    [GeneratedRegex("^tab_collections_card_rank_(?<rarity>[a-z]+)$", RegexOptions.CultureInvariant)]
    private static partial Regex RarityBannerName();

    /// <summary>
    /// The id lets any collection's name match but does not reach the painter, so the collections
    /// share one banner picture.
    /// </summary>
    [GeneratedRegex("^banner_collection_(?<id>.+)$", RegexOptions.CultureInvariant)]
    private static partial Regex CollectionBannerName();

    [GeneratedRegex("^icon_reward_arcane(?<outline>_outline)?$", RegexOptions.CultureInvariant)]
    private static partial Regex ArcaneName();

    /// <summary>The ribbon and the plate of a reward of a currency, by its kind: a rarity, the gems, or the default.</summary>
    [GeneratedRegex("^icon_ribbon_(?<kind>default|gems|common|rare|epic|legendary)$", RegexOptions.CultureInvariant)]
    private static partial Regex RewardRibbonName();

    /// <summary>
    /// The kinds are listed out, so a name with another kind does not match at all, unlike the
    /// rarity patterns above, where unknown letters match and turn grey. A new kind has to be added
    /// here and in RewardRibbonName.
    /// </summary>
    [GeneratedRegex("^icon_reward_background_(?<kind>default|gems|common|rare|epic|legendary)$", RegexOptions.CultureInvariant)]
    private static partial Regex RewardBackgroundName();

    /// <summary>The colour of a reward's kind: the gems' cyan, or the rarity's (the default is a common's grey).</summary>
    private static Color RewardColour(string kind) => kind == "gems" ? Color.FromBytes(0x3F, 0xC9, 0xD8) : Rarity(kind);

    /// <summary>The plate a reward stands on: a rounded tile of its colour with a soft light behind the reward and rays about it.</summary>
    private static Sprite RewardBackground(string name, Color colour)
    {
        // Layers go from back to front: plate, rays, glow, outline. The outline comes last so that
        // the translucent white of the rays does not lighten the ink.
        var image = new PixelImage(128, 128);
        var plate = Shapes.RoundedRect(3, 3, 125, 125, 16);
        image.FillShape(plate, p => Gradient(p, 128, Lighten(colour, 0.2f), Lighten(colour, -0.35f)));
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of π/6 (30 degrees) make the full turn. Each ray spans 0.12 radians to
            // either side, about 14 degrees in all, which leaves a gap of about 16 degrees before
            // the next.
            var a = i * MathF.PI / 6f;
            // The rays start at (64, 60), the centre of the glow below. Their length of 90 carries
            // them to the plate's farthest corner region, since (125, 125) lies about 89 away.
            var ray = Shapes.Polygon([new Vector2(64, 60), new Vector2(64 + MathF.Cos(a - 0.12f) * 90, 60 + MathF.Sin(a - 0.12f) * 90), new Vector2(64 + MathF.Cos(a + 0.12f) * 90, 60 + MathF.Sin(a + 0.12f) * 90)]);
            // The larger of the two distances counts as inside only where a point is inside both
            // shapes, which clips the ray to the rounded plate. Without it the rays would spill
            // over the transparent corners.
            image.FillShape(p => MathF.Max(ray(p), plate(p)), Color.White.WithAlpha(0.08f));
        }

        // The glow fades in a straight line from 0.35 at the centre to 0 at 40 pixels; at 20
        // pixels it is 0.175. The clamp keeps the alpha from going negative on pixels at the rim.
        image.FillShape(Shapes.Circle(new Vector2(64, 60), 40), p => Color.White.WithAlpha(0.35f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(64, 60)) / 40, 0, 1)));
        image.FillShape(Shapes.Outline(plate, 3f), Ink);
        return new Sprite(name, image);
    }

    /// <summary>
    /// Turns a point of the 64-unit grid into pixels. Lengths such as radii and widths do not pass
    /// through here and must be multiplied by s by hand.
    /// </summary>
    private static Vector2 P(float x, float y, float s) => new(x * s, y * s);

    /// <summary>
    /// Takes the gradient's height in pixels, so callers pass 64 * s. The method of the same name
    /// in CurrencyIcons takes the bare scale instead, so calls cannot be copied between the two
    /// classes unchanged.
    /// </summary>
    private static Color Shade(Vector2 p, float height, Color c) => Gradient(p, height, Lighten(c, 0.3f), Lighten(c, -0.2f));

    /// <summary>
    /// The width scales with the picture: 3 pixels at s = 1, 6 on the 128-pixel chest.
    /// </summary>
    private static void Edge(PixelImage img, Func<Vector2, float> shape, float s) => img.FillShape(Shapes.Outline(shape, 3f * s), Ink);

    /// <summary>
    /// Runs a painter at scale 1, so that one grid unit is one pixel of the icon. Painters used
    /// here must therefore lay themselves out on the 64-unit grid.
    /// </summary>
    private static Sprite Small(string name, Action<PixelImage, float> paint) => new(name, Paint(IconSize, IconSize, (img, _) => paint(img, 1f)));

    /// <summary>A chest of the chest's colours, 128 pixels, on a 64-unit grid.</summary>
    private static Sprite Chest(string name, string chestId, bool shadow)
    {
        const int size = 128;
        var image = new PixelImage(size, size);
        PaintChest(image, size / 64f, chestId, shadow);
        return new Sprite(name, image);
    }

    /// <summary>Paints a chest on an image of 64 × <paramref name="s"/> pixels (the chest currencies' icons use it too).</summary>
    public static void PaintChest(PixelImage img, float s, string chestId, bool shadow)
    {
        // The lookup is case-sensitive, so the id must arrive in lower case; CurrencyIcons lowers
        // it before the call. "Rare" would come out as a wooden chest.
        var (body, bands, emblem) = Colours(chestId);
        // The shadow must be painted first. The strip from 57 to 59 grown by 3 reaches from 54 to
        // 62, and the box, which ends at 56, then covers its upper part.
        if (shadow)
            img.FillShape(Shapes.Grow(Shapes.Polygon([P(10, 57, s), P(60, 57, s), P(60, 59, s), P(10, 59, s)]), 3 * s), Ink.WithAlpha(0.25f));
        var box = Shapes.RoundedRect(6 * s, 30 * s, 58 * s, 56 * s, 4 * s);
        // The lid reaches down to 32 while the box starts at 30. The overlap makes their union one
        // silhouette, so the outline below runs around the whole chest without a line across it.
        var lid = Shapes.RoundedRect(6 * s, 12 * s, 58 * s, 32 * s, 12 * s);
        img.FillShape(box, p => Shade(p, 64 * s, body));
        // The gradient ends at 32, the lid's lower edge, so the lid runs through its full range of
        // light within its own height, while the box uses the full 64 units.
        img.FillShape(lid, p => Gradient(p, 32 * s, Lighten(body, 0.45f), Lighten(body, 0.05f)));
        // The bands run from 12 to 56, across lid and box alike, so they must follow both fills.
        foreach (var x in new[] { 14f, 50f })
        {
            var band = Shapes.RoundedRect((x - 3.5f) * s, 12 * s, (x + 3.5f) * s, 56 * s, 1.5f * s);
            img.FillShape(band, p => Shade(p, 64 * s, bands));
        }
        // The dark bar from 29 to 33 hides the place where lid and box overlap, and crosses the
        // bands because it is painted after them.
        img.FillShape(Shapes.RoundedRect(6 * s, 29 * s, 58 * s, 33 * s, 1 * s), Lighten(bands, -0.3f));
        Edge(img, Shapes.Union(box, lid), s);
        // The lock plate spans 26 to 42 and so straddles the seam; painted earlier, it would be
        // cut by the dark bar.
        var lockPlate = Shapes.RoundedRect(26 * s, 26 * s, 38 * s, 42 * s, 3 * s);
        img.FillShape(lockPlate, p => Shade(p, 64 * s, emblem));
        Edge(img, lockPlate, s);
        // A disc and a flaring wedge below it, overlapping at 34, make up the keyhole.
        img.FillShape(Shapes.Circle(P(32, 33, s), 2.2f * s), Ink);
        img.FillShape(Shapes.Polygon([P(31, 34, s), P(33, 34, s), P(33.5f, 38.5f, s), P(30.5f, 38.5f, s)]), Ink);
        // The shield is what tells "heroes_rare" from "rare", as Colours gives both the same
        // colours. It tests the prefix, so an unknown "heroes_" id is a wooden chest with a
        // shield.
        if (chestId.StartsWith("heroes_", StringComparison.Ordinal))
        {
            var shield = Shapes.Polygon([P(44, 38, s), P(54, 38, s), P(54, 46, s), P(49, 52, s), P(44, 46, s)]);
            img.FillShape(shield, emblem);
            Edge(img, shield, s);
        }
        else if (chestId == "moon")
            img.FillShape(Shapes.Polygon([P(45, 20, s), P(52, 17, s), P(49, 24, s)]), emblem);
        else if (chestId == "sun")
            img.FillShape(Shapes.Star(P(48, 21, s), 6 * s, 3 * s, 8), emblem);
        // The highlight goes over the finished lid, bands included, and stops at 42 so that the
        // gleam stays towards the left.
        img.FillShape(Shapes.RoundedRect(10 * s, 15 * s, 42 * s, 18 * s, 1.5f * s), Color.White.WithAlpha(0.3f));
    }

    /// <summary>An animal's head on a card framed in its rarity's colour (88 × 120 pixels).</summary>
    private static Sprite AnimalCard(string name, string animal)
    {
        // The lowered id picks both fur and rarity. An animal not listed gets a colour from
        // ColorFor, which receives the id as it was spelled, and the common frame.
        var (fur, rarity) = animal.ToLowerInvariant() switch
        {
            "wolf" => (Color.FromBytes(0x8A, 0x8F, 0x99), "common"),
            "bear" => (Color.FromBytes(0x7A, 0x4E, 0x2C), "common"),
            "owl" => (Color.FromBytes(0xB0, 0x88, 0x5A), "rare"),
            "stag" => (Color.FromBytes(0xA8, 0x6F, 0x3D), "rare"),
            "boar" => (Color.FromBytes(0x5E, 0x45, 0x38), "epic"),
            "fox" => (Color.FromBytes(0xD8, 0x72, 0x2C), "legendary"),
            _ => (ColorFor(animal), "common"),
        };
        // 88 / 64 = 1.375, so the 64-unit head grid fills the card's width and its middle, 32,
        // falls on 44, the centre of the card.
        const float s = 1.375f;
        var image = new PixelImage(88, 120);
        var frame = Rarity(rarity);
        var card = Shapes.RoundedRect(2, 2, 86, 118, 10);
        image.FillShape(card, p => Gradient(p, 120, Lighten(frame, 0.25f), Lighten(frame, -0.2f)));
        var face = Shapes.RoundedRect(9, 9, 79, 111, 6);
        image.FillShape(face, p => Gradient(p, 120, Parchment, ParchmentShade));
        image.FillShape(Shapes.Circle(new Vector2(44, 54), 30), Lighten(frame, 0.45f).WithAlpha(0.5f));
        image.FillShape(Shapes.Outline(card, 3), Ink);
        // Head compares lower-case names, hence the lowering here. The offset moves the head 16
        // pixels down, which puts the centre of a round head at 26 * 1.375 + 16 = 51.75, close to
        // the pale disc's 54.
        Head(image, animal.ToLowerInvariant(), fur, s, new Vector2(0, 16));
        return new Sprite(name, image);
    }

    /// <summary>
    /// Draws the head over whatever the image holds, in the order of its parts: ears or antlers
    /// generally lie under the face, and eyes, nose and tusks over it. The default arm serves bear,
    /// boar, fox and wolf as well as unknown animals.
    /// </summary>
    private static void Head(PixelImage img, string animal, Color fur, float s, Vector2 offset)
    {
        // The offset is added after scaling, so it is in pixels, not grid units.
        Vector2 Q(float x, float y) => new Vector2(x * s, y * s) + offset;
        var light = Lighten(fur, 0.35f);
        switch (animal)
        {
            case "owl":
                Body(img, Shapes.RoundedRect(Q(16, 8).X, Q(16, 8).Y, Q(48, 50).X, Q(48, 50).Y, 14 * s), fur);
                img.FillShape(Shapes.Polygon([Q(18, 12), Q(22, 2), Q(28, 10)]), fur);
                img.FillShape(Shapes.Polygon([Q(46, 12), Q(42, 2), Q(36, 10)]), fur);
                foreach (var x in new[] { 25f, 39f })
                {
                    img.FillShape(Shapes.Circle(Q(x, 22), 6.5f * s), Color.FromBytes(0xF5, 0xE6, 0x9A));
                    img.FillShape(Shapes.Circle(Q(x, 22), 3f * s), Ink);
                }
                img.FillShape(Shapes.Polygon([Q(30, 28), Q(34, 28), Q(32, 33)]), Color.FromBytes(0xE0, 0x9A, 0x30));
                img.FillShape(Shapes.RoundedRect(Q(24, 36).X, Q(24, 36).Y, Q(40, 47).X, Q(40, 47).Y, 5 * s), light);
                break;
            case "stag":
                foreach (var dir in new[] { -1f, 1f })
                {
                    var root = 32 + dir * 7;
                    // The last point is given twice, which leaves a bare line from root to tip;
                    // Grow then thickens it into a round-ended bar. This trick serves for thin
                    // strokes throughout.
                    img.FillShape(Shapes.Grow(Shapes.Polygon([Q(root, 14), Q(root + dir * 10, 0), Q(root + dir * 10, 0)]), 1.6f * s), ParchmentShade);
                    // The side branch starts at (root ± 5, 7), the exact middle of the main one,
                    // which runs from (root, 14) to (root ± 10, 0).
                    img.FillShape(Shapes.Grow(Shapes.Polygon([Q(root + dir * 5, 7), Q(root + dir * 15, 5), Q(root + dir * 15, 5)]), 1.4f * s), ParchmentShade);
                }
                Body(img, Shapes.Polygon([Q(20, 14), Q(44, 14), Q(40, 40), Q(32, 50), Q(24, 40)]), fur);
                Eyes(img, Q(26, 26), Q(38, 26), s);
                img.FillShape(Shapes.Circle(Q(32, 46), 3.5f * s), Ink);
                break;
            default:
                // Just bear and boar have round ears, and just the bear a short snout. Wolf, fox
                // and unknown animals share pointed ears and a long snout, so the fox is told
                // apart by its fur and white cheeks.
                var (earRound, snoutLong) = animal switch { "bear" => (true, false), "boar" => (true, true), _ => (false, true) };
                foreach (var dir in new[] { -1f, 1f })
                {
                    if (earRound)
                        Body(img, Shapes.Circle(Q(32 + dir * 14, 12), 6 * s), fur);
                    else
                        Body(img, Shapes.Polygon([Q(32 + dir * 6, 14), Q(32 + dir * 18, 0), Q(32 + dir * 20, 20)]), fur);
                }
                // Painted after the ears to cover their inner ends. A round ear's centre is about
                // 19.8 units from the face's centre, so its radius of 6 reaches inside the face's
                // 16.
                Body(img, Shapes.Circle(Q(32, 26), 16 * s), fur);
                // The cheeks must come between face and snout, because the snout overlaps their
                // inner edges.
                if (animal == "fox")
                    foreach (var dir in new[] { -1f, 1f })
                        img.FillShape(Shapes.Polygon([Q(32 + dir * 4, 30), Q(32 + dir * 16, 26), Q(32 + dir * 6, 42)]), Color.White.WithAlpha(0.9f));
                var snout = snoutLong ? Shapes.RoundedRect(Q(25, 30).X, Q(25, 30).Y, Q(39, 46).X, Q(39, 46).Y, 6 * s) : Shapes.Circle(Q(32, 36), 7 * s);
                Body(img, snout, light);
                img.FillShape(Shapes.Circle(Q(32, snoutLong ? 33 : 33), 3f * s), Ink);
                Eyes(img, Q(25, 22), Q(39, 22), s);
                if (animal == "boar")
                    foreach (var dir in new[] { -1f, 1f })
                        img.FillShape(Shapes.Polygon([Q(32 + dir * 6, 42), Q(32 + dir * 12, 36), Q(32 + dir * 9, 44)]), Color.White);
                break;
        }
    }

    private static void Body(PixelImage img, Func<Vector2, float> shape, Color fur)
    {
        // The gradient runs over the card's 120 pixels, not over the shape, so all parts of a head
        // share one fall of light. On an image of another height this number would have to change.
        img.FillShape(shape, p => Gradient(p, 120, Lighten(fur, 0.25f), Lighten(fur, -0.2f)));
        img.FillShape(Shapes.Outline(shape, 2.5f), Ink);
    }

    private static void Eyes(PixelImage img, Vector2 left, Vector2 right, float s)
    {
        // Both points are already in pixels. The highlight moves by the same amount left and up,
        // 0.8 * 1.375 = 1.1 pixels on a card, to agree with light from the upper left.
        foreach (var eye in new[] { left, right })
        {
            img.FillShape(Shapes.Circle(eye, 2.6f * s), Ink);
            img.FillShape(Shapes.Circle(eye - new Vector2(0.8f * s), 0.9f * s), Color.White);
        }
    }

    /// <summary>The card back of the chest opening: kingdom blue with a gold frame and the crown's star.</summary>
    private static Sprite CardBackSprite(string name)
    {
        var image = new PixelImage(88, 120);
        var blue = Color.FromBytes(0x3F, 0x5F, 0xA8);
        var card = Shapes.RoundedRect(2, 2, 86, 118, 10);
        image.FillShape(card, p => Gradient(p, 120, Lighten(blue, 0.2f), Lighten(blue, -0.3f)));
        image.FillShape(Shapes.Outline(Shapes.RoundedRect(10, 10, 78, 110, 6), 3), Gold);
        image.FillShape(Shapes.Star(new Vector2(44, 60), 22, 9, 6), p => Gradient(p, 120, Lighten(Gold, 0.3f), Gold));
        // The same star is built again for its ink, so its centre, radii and point count must stay
        // equal to those of the fill above.
        image.FillShape(Shapes.Outline(Shapes.Star(new Vector2(44, 60), 22, 9, 6), 2), Ink);
        image.FillShape(Shapes.Outline(card, 3), Ink);
        return new Sprite(name, image);
    }

    /// <summary>A chest-opening background: a vertical sky of the place with a pale light behind the chest.</summary>
    private static Sprite Background(string name, string id)
    {
        var (top, bottom) = id switch
        {
            "dusk" => (Color.FromBytes(0x3A, 0x4A, 0x7A), Color.FromBytes(0xF2, 0xA6, 0x5A)),
            "royal" => (Color.FromBytes(0x2B, 0x21, 0x48), Gold),
            "event" => (Color.FromBytes(0x3A, 0x18, 0x18), Color.FromBytes(0xA5, 0x55, 0x2A)),
            _ => (Color.FromBytes(0x6F, 0xB3, 0xDD), Color.FromBytes(0x8C, 0xC0, 0x63)),
        };
        var image = new PixelImage(96, 160);
        // The rectangle overhangs the 96 by 160 image by 4 pixels on each side, so its edge falls
        // outside and the border pixels are covered in full.
        image.FillShape(Shapes.RoundedRect(-4, -4, 100, 164, 0), p => Gradient(p, 160, top, bottom));
        // The smaller disc lies on the larger one, and their whites add up: under ordinary
        // blending the middle reaches about 1 - 0.88 * 0.86 = 0.24, with a softer ring around it.
        image.FillShape(Shapes.Circle(new Vector2(48, 74), 44), Color.White.WithAlpha(0.12f));
        image.FillShape(Shapes.Circle(new Vector2(48, 74), 28), Color.White.WithAlpha(0.14f));
        return new Sprite(name, image);
    }

    /// <summary>The ribbon under a card's name, in its rarity's colour.</summary>
    private static Sprite RibbonSprite(string name, Color color)
    {
        var image = new PixelImage(192, 48);
        // The points at x = 180 and x = 12 pull the middle of each end inwards by 12 pixels, which
        // cuts the swallowtails.
        var ribbon = Shapes.Polygon([new(0, 4), new(192, 4), new(180, 24), new(192, 44), new(0, 44), new(12, 24)]);
        image.FillShape(ribbon, p => Gradient(p, 48, Lighten(color, 0.25f), Lighten(color, -0.15f)));
        image.FillShape(Shapes.Outline(ribbon, 2.5f), Ink);
        return new Sprite(name, image);
    }

    /// <summary>The banner over a card enlarged, in its rarity's colour with a gold star.</summary>
    private static Sprite RarityBanner(string name, Color color)
    {
        var image = new PixelImage(256, 72);
        var banner = Shapes.Polygon([new(0, 6), new(256, 6), new(240, 36), new(256, 66), new(0, 66), new(16, 36)]);
        image.FillShape(banner, p => Gradient(p, 72, Lighten(color, 0.3f), Lighten(color, -0.2f)));
        // The two stars mirror each other around the middle: 128 - 94 = 34 and 128 + 94 = 222.
        image.FillShape(Shapes.Star(new Vector2(34, 36), 14, 6), Gold);
        image.FillShape(Shapes.Star(new Vector2(222, 36), 14, 6), Gold);
        image.FillShape(Shapes.Outline(banner, 3), Ink);
        return new Sprite(name, image);
    }

    /// <summary>A collection's banner: a meadow under the sky with paw prints walking across it.</summary>
    private static Sprite CollectionBanner(string name)
    {
        var image = new PixelImage(320, 112);
        var frame = Shapes.RoundedRect(2, 2, 318, 110, 12);
        image.FillShape(frame, p => Gradient(p, 112, Color.FromBytes(0x6F, 0xB3, 0xDD), Color.FromBytes(0x8C, 0xC0, 0x63)));
        // The grass shares the frame's sides, bottom and corner radius, so it fills the lower
        // corners without crossing the frame.
        image.FillShape(Shapes.RoundedRect(2, 70, 318, 110, 12), Color.FromBytes(0x5B, 0x94, 0x40));
        for (var i = 0; i < 5; i++)
        {
            // The prints stand 58 pixels apart from 44 to 276, and odd ones sit 10 pixels higher,
            // which gives the left and right steps of a walk.
            var c = new Vector2(44 + i * 58, 84 - (i % 2) * 10);
            image.FillShape(Shapes.Circle(c, 8), Ink.WithAlpha(0.55f));
            // Three toes at -8, 0 and 8 from the pad; the middle one is raised by 3 more, to 14
            // above the pad's centre instead of 11.
            for (var t = 0; t < 3; t++)
                image.FillShape(Shapes.Circle(c + new Vector2(-8 + t * 8, -11 - (t == 1 ? 3 : 0)), 3.5f), Ink.WithAlpha(0.55f));
        }
        image.FillShape(Shapes.Outline(frame, 4), Color.FromBytes(0x6B, 0x44, 0x21));
        return new Sprite(name, image);
    }

    /// <summary>A hero card's back in a rarity's colour (the hero chances of a chest).</summary>
    private static void HeroCard(PixelImage img, float s, Color color)
    {
        var card = Shapes.RoundedRect(14 * s, 6 * s, 50 * s, 58 * s, 5 * s);
        img.FillShape(card, p => Shade(p, 64 * s, color));
        var shield = Shapes.Polygon([P(22, 18, s), P(42, 18, s), P(42, 34, s), P(32, 46, s), P(22, 34, s)]);
        img.FillShape(shield, Lighten(color, 0.45f));
        Edge(img, shield, s);
        Edge(img, card, s);
    }

    /// <summary>Two collection cards fanned (the card rows of a chest).</summary>
    private static void MiniCards(PixelImage img, float s)
    {
        // Blue on the left is painted first, so the grey card on the right lies over it. The shift
        // dx is in grid units and goes inside P, where it is scaled with the rest.
        foreach (var (dx, color) in new[] { (-6f, Color.FromBytes(0x3F, 0x5F, 0xA8)), (6f, Color.FromBytes(0x9A, 0x9A, 0x9A)) })
        {
            var card = Shapes.Polygon([P(20 + dx, 10, s), P(44 + dx, 12, s), P(42 + dx, 56, s), P(18 + dx, 54, s)]);
            img.FillShape(card, p => Gradient(p, 64 * s, Parchment, Lighten(color, 0.2f)));
            img.FillShape(Shapes.Circle(P(31 + dx, 32, s), 7 * s), color);
            Edge(img, card, s);
        }
    }

    /// <summary>An arcana card: violet with a gold eye.</summary>
    private static void Arcane(PixelImage img, float s, bool outline)
    {
        // The dark disc has to be laid down before the card, which then hides all but its outer
        // part.
        if (outline)
        {
            img.FillShape(Shapes.Circle(P(32, 32, s), 31 * s), Ink.WithAlpha(0.85f));
        }

        var violet = Rarity("arcane");
        var card = Shapes.RoundedRect(14 * s, 6 * s, 50 * s, 58 * s, 5 * s);
        img.FillShape(card, p => Shade(p, 64 * s, violet));
        img.FillShape(Shapes.Star(P(32, 32, s), 13 * s, 5 * s, 4), Gold);
        Edge(img, card, s);
    }
}
