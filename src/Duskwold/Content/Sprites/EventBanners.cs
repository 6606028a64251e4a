using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;

namespace Duskwold.Content.Sprites;

/// <summary>
/// "banner_event_city_{n}": the weekly event's banner, its besieged city at dusk. A wide strip (eleven to one, as the
/// event menu lays it behind the event's name): the sky
/// darkening from a smouldering red at the horizon to night violet, the walls and towers in ink with their windows
/// lit, embers rising and the glow of fires behind the walls. The number varies where the towers stand, so each
/// event's city has its own skyline; the sky stays dark behind the middle, where the menu writes the event's name.
/// </summary>
[SpritePainter]
public static partial class EventBanners
{
    public const int Width = 1760;
    public const int Height = 160;

    private static readonly Color Night = Color.FromBytes(0x2A, 0x1A, 0x3E);
    private static readonly Color Dusk = Color.FromBytes(0x6B, 0x23, 0x2E);
    private static readonly Color Ember = Color.FromBytes(0xC8, 0x4A, 0x22);
    private static readonly Color Stone = Color.FromBytes(0x1C, 0x14, 0x22);

    public static readonly SpriteRecipe Recipe = new("banners", BannerName(), m => Paint(m.Value, int.Parse(m.Groups["n"].Value, System.Globalization.CultureInfo.InvariantCulture)));

    [GeneratedRegex(@"^banner_event_city_(?<n>\d{1,6})$", NameOptions)]
    private static partial Regex BannerName();

    public static Sprite Paint(string name, int seed) => new(name, ProceduralSprites.Paint(Width, Height, (img, _) => City(img, seed)), "banners");

    private static void City(PixelImage img, int seed)
    {
        var random = new Random(seed);
        var horizon = Height * 0.72f;
        img.FillShape(_ => -1f, p => p.Y < horizon
            ? Color.Lerp(Night, Dusk, MathF.Pow(p.Y / horizon, 1.6f))
            : Color.Lerp(Dusk, Ember, (p.Y - horizon) / (Height - horizon)));
        // the fires behind the walls light the sky above them
        for (var i = 0; i < 5; i++)
        {
            var x = Width * (0.1f + 0.2f * i) + random.Next(-60, 60);
            var glow = new Vector2(x, Height * 0.95f);
            img.FillShape(Shapes.Circle(glow, Height * 0.55f), p => Ember.WithAlpha(0.45f * Math.Clamp(1f - Vector2.Distance(p, glow) / (Height * 0.55f), 0f, 1f)));
        }

        Skyline(img, random, horizon);
        Embers(img, random, horizon);
        img.FillShape(Shapes.Outline(Shapes.RoundedRect(1f, 1f, Width - 1f, Height - 1f, 6f), 3f), Ink.WithAlpha(0.85f));
    }

    /// <summary>The walls along the foot with towers standing out of them, each with a pointed roof and lit windows.</summary>
    private static void Skyline(PixelImage img, Random random, float horizon)
    {
        var wallTop = horizon + 6f;
        img.FillShape(Shapes.RoundedRect(-4f, wallTop, Width + 4f, Height + 4f, 0f), Stone);
        // battlements along the wall
        for (var x = 0f; x < Width; x += 18f)
        {
            img.FillShape(Shapes.RoundedRect(x, wallTop - 7f, x + 10f, wallTop + 1f, 0f), Stone);
        }

        var towers = 10 + random.Next(4);
        for (var i = 0; i < towers; i++)
        {
            // the middle third keeps low towers, so the name written over it stays on dark sky
            var x = Width * (i + 0.5f) / towers + random.Next(-18, 18);
            var middle = MathF.Abs(x - Width / 2f) < Width / 6f;
            var width = random.Next(26, 42);
            var top = middle ? horizon - random.Next(4, 16) : horizon - random.Next(24, 62);
            img.FillShape(Shapes.RoundedRect(x - width / 2f, top, x + width / 2f, Height + 4f, 0f), Stone);
            img.FillShape(Shapes.Polygon([new Vector2(x - width / 2f - 4f, top + 1f), new Vector2(x, top - width * 0.9f), new Vector2(x + width / 2f + 4f, top + 1f)]), Stone);
            for (var row = top + 10f; row < Height - 12f; row += 16f)
            {
                if (random.NextDouble() < 0.6)
                {
                    var window = new Vector2(x + random.Next(-width / 4, width / 4 + 1), row);
                    img.FillShape(Shapes.RoundedRect(window.X - 2.5f, window.Y - 4f, window.X + 2.5f, window.Y + 4f, 1.5f), FlameCore);
                }
            }
        }
    }

    /// <summary>Sparks drifting up from the fires, brighter and larger low down.</summary>
    private static void Embers(PixelImage img, Random random, float horizon)
    {
        for (var i = 0; i < 110; i++)
        {
            var p = new Vector2((float)random.NextDouble() * Width, horizon * (0.35f + 0.75f * (float)random.NextDouble()));
            var low = Math.Clamp(p.Y / Height, 0f, 1f);
            img.FillShape(Shapes.Circle(p, 0.8f + 1.6f * low), Color.Lerp(Flame, FlameCore, (float)random.NextDouble()).WithAlpha(0.5f + 0.5f * low));
        }
    }
}
