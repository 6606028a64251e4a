using System.Numerics;
using System.Text.RegularExpressions;

namespace Duskwold.Engine.Assets;

/// <summary>
/// The built-in pictures, all painted in code. Fixed UI pieces ("ui_panel", "ui_button", ...) are painted at
/// start; icons are painted on first use from their names, so every id gets a distinct, stable colour and its
/// initial. The naming scheme (see docs/engine-ui.md):
/// <list type="bullet">
/// <item>"icon_currency_{id}[_big][_outline]": a coin;</item>
/// <item>"icon_building_{key}": a house;</item>
/// <item>"icon_hero_{id}", "icon_card_{id}", "icon_{id}_hero[_outline]": a hero shield;</item>
/// <item>"icon_unit_{id}": a figure; "icon_chest_{id}...": a chest; "icon_medal_{type}[_small]": a medal;</item>
/// <item>"icon_event_{attr}[_outline]": a star; "card_witch_{x}": a card; banners ("banner_*"): a flag;</item>
/// <item>any other "icon_{id}": a badge; the inline atlases "attributes_atlas", "damage_atlas" and "statuses_atlas" answer every name with a badge.</item>
/// </list>
/// </summary>
public static class ProceduralSprites
{
    public const int IconSize = 64;
    public const string UiAtlas = "ui";

    /// <summary>The atlases inline text icons come from.</summary>
    public static readonly string[] InlineAtlases = ["attributes_atlas", "damage_atlas", "statuses_atlas"];

    /// <summary>A catalogue with the fixed UI pieces and every icon rule.</summary>
    public static SpriteCatalogue CreateCatalogue(Log? log = null)
    {
        var catalogue = new SpriteCatalogue(log);
        AddUiPieces(catalogue);
        AddIconRules(catalogue);
        return catalogue;
    }

    /// <summary>A stable, well-lit colour for an id (the same on every run and machine).</summary>
    public static Color ColorFor(string id)
    {
        uint hash = 2166136261;
        foreach (char c in id.ToLowerInvariant()) hash = (hash ^ c) * 16777619;
        return FromHsv(hash % 360, 0.55f, 0.85f);
    }

    /// <summary>HSV (hue in degrees) to RGB.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        float c = value * saturation, h = hue / 60f % 6f, x = c * (1f - MathF.Abs(h % 2f - 1f)), m = value - c;
        var (r, g, b) = (int)h switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        return new Color(r + m, g + m, b + m);
    }

    private static void AddUiPieces(SpriteCatalogue catalogue)
    {
        void Ui(string name, PixelImage image, float border = 0f) =>
            catalogue.Add(new Sprite(name, image, UiAtlas, SpriteBorder.All(border)));

        var white = new PixelImage(4, 4);
        white.Fill(Color.White);
        Ui("ui_white", white);
        Ui("ui_panel", Paint(64, 64, (img, s) => img.FillShape(Shapes.RoundedRect(1, 1, 63, 63, 16), p => Gradient(p, 64, Color.White, new Color(0.88f, 0.88f, 0.9f)))), 20f);
        Ui("ui_button", Paint(64, 64, (img, s) =>
        {
            var body = Shapes.RoundedRect(2, 2, 62, 62, 18);
            img.FillShape(body, p => Gradient(p, 64, Color.White, new Color(0.8f, 0.8f, 0.82f)));
            img.FillShape(Shapes.Outline(body, 3f), new Color(0f, 0f, 0f, 0.45f));
        }), 24f);
        Ui("ui_frame", Paint(64, 64, (img, s) => img.FillShape(Shapes.Outline(Shapes.RoundedRect(3, 3, 61, 61, 14), 4f), Color.White)), 20f);
        Ui("ui_bar", Paint(64, 32, (img, s) => img.FillShape(Shapes.RoundedRect(1, 1, 63, 31, 15), Color.White)), 15f);
        Ui("ui_circle", Paint(64, 64, (img, s) => img.FillShape(Shapes.Circle(new Vector2(32, 32), 31), Color.White)));
        Ui("ui_ring", Paint(64, 64, (img, s) => img.FillShape(Shapes.Ring(new Vector2(32, 32), 28, 6), Color.White)));
        Ui("ui_star", Paint(64, 64, (img, s) => img.FillShape(Shapes.Star(new Vector2(32, 34), 31, 13), Color.White)));
        Ui("ui_checkmark", Paint(64, 64, (img, s) =>
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(10, 34), new(26, 50), new(54, 16), new(54, 16), new(26, 50)]), 5f), Color.White)));
        Ui("ui_cross", Paint(64, 64, (img, s) =>
        {
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(14, 14), new(50, 50), new(50, 50)]), 5f), Color.White);
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(50, 14), new(14, 50), new(14, 50)]), 5f), Color.White);
        }));
        Ui("arrow_right", Paint(64, 64, (img, s) => img.FillShape(Shapes.Polygon([new(14, 8), new(54, 32), new(14, 56), new(24, 32)]), Color.White)));
        Ui("arrow_left", Paint(64, 64, (img, s) => img.FillShape(Shapes.Polygon([new(50, 8), new(10, 32), new(50, 56), new(40, 32)]), Color.White)));
        Ui("ui_gradient", Paint(4, 64, (img, s) => img.FillShape(_ => -1f, p => Color.White.WithAlpha(1f - p.Y / 64f))));
        Ui("defaultAvatar", Paint(IconSize, IconSize, (img, s) => Figure(img, new Color(0.55f, 0.6f, 0.7f), 1f)));
        Ui("no_card", Paint(48, 64, (img, s) =>
        {
            img.FillShape(Shapes.RoundedRect(2, 2, 46, 62, 6), new Color(0.3f, 0.3f, 0.33f));
            PixelFont.Draw(img, "?", 24, 32, 4f, new Color(0.75f, 0.75f, 0.78f));
        }));
        Ui("icon_interrogant", Paint(IconSize, IconSize, (img, s) =>
        {
            img.FillShape(Shapes.Circle(new Vector2(32, 32), 30), new Color(0.35f, 0.45f, 0.75f));
            PixelFont.Draw(img, "?", 32, 32, 5f, Color.White);
        }));
    }

    private static void AddIconRules(SpriteCatalogue catalogue)
    {
        void Rule(string atlas, string pattern, Func<Match, Sprite> paint) =>
            catalogue.AddRecipe(new SpriteRecipe(atlas, new Regex(pattern, RegexOptions.CultureInvariant | RegexOptions.IgnoreCase), paint));

        Rule("currency", "^icon_currency_(?<id>.+?)(?<big>_big)?(?<outline>_outline)?$", m => Coin(m.Groups["id"].Value, m.Groups["big"].Success, m.Groups["outline"].Success));
        Rule("buildings", "^icon_building_(?<id>.+)$", m => Icon(m.Groups["id"].Value, House));
        Rule("heroes", "^icon_(?<id>.+?)_hero(_outline)?$|^icon_(hero|card)_(?<id>.+)$", m => Icon(m.Groups["id"].Value, Shield));
        Rule("units", "^icon_unit_(?<id>.+)$", m => Icon(m.Groups["id"].Value, (img, color, letter) => Figure(img, color, 1f)));
        Rule("chests", "^icon_chest_(?<id>.+)$", m => Icon(m.Groups["id"].Value, Chest));
        Rule("medals", "^icon_medal_(?<id>.+?)(?<small>_small)?$", m => Icon(m.Groups["id"].Value, Medal, m.Groups["small"].Success ? 32 : IconSize));
        Rule("events", "^icon_event_(?<id>.+?)(_outline)?$", m => Icon(m.Groups["id"].Value, StarBadge));
        Rule("cards", "^card_witch_(?<id>.+)$", m => Card(m.Groups["id"].Value));
        Rule("banners", "^(banner|.*_banner)_?(?<id>.*)$", m => Banner(m.Value));
        Rule("icons", "^icon_(?<id>.+)$", m => Icon(m.Groups["id"].Value, Badge));
        foreach (var atlas in InlineAtlases) catalogue.AddOpenAtlas(atlas, name => Icon(name, Badge));
    }

    private static PixelImage Paint(int width, int height, Action<PixelImage, float> painter)
    {
        var image = new PixelImage(width, height);
        painter(image, width / 64f);
        return image;
    }

    private static Sprite Icon(string id, Action<PixelImage, Color, string> painter, int size = IconSize)
    {
        var image = new PixelImage(IconSize, IconSize);
        painter(image, ColorFor(id), Initial(id));
        return new Sprite(id, size == IconSize ? image : Downscale(image, size));
    }

    private static Sprite Coin(string id, bool big, bool outline)
    {
        int size = big ? IconSize * 2 : IconSize;
        float s = size / 64f;
        var color = ColorFor(id);
        var image = new PixelImage(size, size);
        var centre = new Vector2(size / 2f);
        if (outline) image.FillShape(Shapes.Circle(centre, 31 * s), Color.Black);
        image.FillShape(Shapes.Circle(centre, (outline ? 27 : 30) * s), p => Gradient(p, size, Lighten(color, 0.35f), color));
        image.FillShape(Shapes.Ring(centre, 22 * s, 3 * s), Lighten(color, -0.25f));
        PixelFont.Draw(image, Initial(id), centre.X, centre.Y, 4f * s, Color.White);
        return new Sprite(id, image);
    }

    private static Sprite Card(string id)
    {
        var color = ColorFor(id);
        var image = new PixelImage(48, 64);
        image.FillShape(Shapes.RoundedRect(1, 1, 47, 63, 6), p => Gradient(p, 64, Lighten(color, 0.3f), color));
        image.FillShape(Shapes.Outline(Shapes.RoundedRect(4, 4, 44, 60, 4), 2f), Color.White.WithAlpha(0.8f));
        PixelFont.Draw(image, Initial(id), 24, 32, 4f, Color.White);
        return new Sprite(id, image);
    }

    private static Sprite Banner(string id)
    {
        var color = ColorFor(id);
        var image = new PixelImage(256, 96);
        image.FillShape(Shapes.Polygon([new(0, 0), new(256, 0), new(236, 48), new(256, 96), new(0, 96)]), p => Gradient(p, 96, Lighten(color, 0.3f), color));
        PixelFont.Draw(image, Initial(id), 128, 48, 7f, Color.White);
        return new Sprite(id, image);
    }

    private static void House(PixelImage img, Color color, string letter)
    {
        img.FillShape(Shapes.Polygon([new(4, 30), new(32, 4), new(60, 30)]), Lighten(color, -0.3f));
        img.FillShape(Shapes.RoundedRect(10, 28, 54, 60, 3), p => Gradient(p, 64, Lighten(color, 0.25f), color));
        img.FillShape(Shapes.RoundedRect(27, 44, 37, 60, 2), Lighten(color, -0.45f));
        PixelFont.Draw(img, letter, 32, 36, 1.6f, Color.White);
    }

    private static void Shield(PixelImage img, Color color, string letter)
    {
        var shield = Shapes.Polygon([new(8, 6), new(56, 6), new(56, 34), new(32, 60), new(8, 34)]);
        img.FillShape(shield, p => Gradient(p, 64, Lighten(color, 0.3f), color));
        img.FillShape(Shapes.Outline(shield, 3f), Lighten(color, -0.4f));
        PixelFont.Draw(img, letter, 32, 28, 4f, Color.White);
    }

    private static void Figure(PixelImage img, Color color, float scale)
    {
        img.FillShape(Shapes.Circle(new Vector2(32, 20), 12 * scale), Lighten(color, 0.2f));
        img.FillShape(Shapes.Polygon([new(14, 60), new(22, 36), new(42, 36), new(50, 60)]), color);
    }

    private static void Chest(PixelImage img, Color color, string letter)
    {
        img.FillShape(Shapes.RoundedRect(6, 14, 58, 56, 6), p => Gradient(p, 64, Lighten(color, 0.2f), Lighten(color, -0.2f)));
        img.FillShape(Shapes.RoundedRect(6, 28, 58, 32, 1), Lighten(color, -0.5f));
        img.FillShape(Shapes.RoundedRect(27, 24, 37, 38, 2), new Color(0.95f, 0.8f, 0.3f));
        PixelFont.Draw(img, letter, 32, 46, 1.4f, Color.White);
    }

    private static void Medal(PixelImage img, Color color, string letter)
    {
        img.FillShape(Shapes.Polygon([new(18, 0), new(30, 0), new(36, 24), new(24, 24)]), new Color(0.8f, 0.2f, 0.25f));
        img.FillShape(Shapes.Polygon([new(34, 0), new(46, 0), new(40, 24), new(28, 24)]), new Color(0.2f, 0.35f, 0.8f));
        img.FillShape(Shapes.Circle(new Vector2(32, 40), 20), p => Gradient(p, 64, Lighten(color, 0.35f), color));
        PixelFont.Draw(img, letter, 32, 40, 3f, Color.White);
    }

    private static void StarBadge(PixelImage img, Color color, string letter)
    {
        img.FillShape(Shapes.Star(new Vector2(32, 34), 31, 14), p => Gradient(p, 64, Lighten(color, 0.35f), color));
        PixelFont.Draw(img, letter, 32, 35, 2f, Color.White);
    }

    private static void Badge(PixelImage img, Color color, string letter)
    {
        img.FillShape(Shapes.RoundedRect(3, 3, 61, 61, 14), p => Gradient(p, 64, Lighten(color, 0.3f), color));
        PixelFont.Draw(img, letter, 32, 32, 5f, Color.White);
    }

    private static string Initial(string id)
    {
        foreach (char c in id)
            if (char.IsLetterOrDigit(c)) return PixelFont.Has(c) ? char.ToUpperInvariant(c).ToString() : "?";
        return "?";
    }

    private static Color Gradient(Vector2 p, float height, Color top, Color bottom) => Color.Lerp(top, bottom, Math.Clamp(p.Y / height, 0f, 1f));

    private static Color Lighten(Color c, float amount) => amount >= 0
        ? Color.Lerp(c, Color.White, amount)
        : Color.Lerp(c, Color.Black, -amount);

    private static PixelImage Downscale(PixelImage source, int size)
    {
        var image = new PixelImage(size, size);
        int factor = source.Width / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                    for (int dx = 0; dx < factor; dx++)
                    {
                        var c = source.GetPixel(x * factor + dx, y * factor + dy);
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                image.SetPixel(x, y, a > 0 ? new Color(r / a, g / a, b / a, a / (factor * factor)) : Color.Clear);
            }
        return image;
    }
}
