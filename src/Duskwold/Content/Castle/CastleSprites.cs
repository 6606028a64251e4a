/*
 * Paints the castle's pictures in code, on request by name. Create is the entry: it tests the
 * fixed names first, then the hero prefix, then splits a room name into kind, tier and job suffix,
 * and gives null for a name it doesn't know. A room is built up in layers, with Shell first, then
 * the furniture of its kind or Unbuilt, then Scaffold, and later shapes cover earlier ones.
 * Coordinates are pixels with y growing downwards. Heroes are not drawn here but passed to
 * BattleFigurePainter after a lookup in CastleLayout.
 */
using System.Numerics;
using Duskwold.Content.Battle;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Castle;

/// <summary>
/// The castle seen in cross-section, painted from names: the keep behind the rooms ("world_castle_keep"), each room's
/// interior by kind and tier ("world_castle_{kind}_{tier}", "_building" while a tier step is built) and the seated
/// heroes ("world_hero_{rarity}_{look}"). Tier 0 is an empty, unbuilt chamber; every tier adds furniture and finery
/// but keeps the room's own silhouette: the throne room its throne and carpet, the tavern its bar and barrels, the
/// astral chamber its star chart and telescope.
/// </summary>
public static class CastleSprites
{
    /// <summary>
    /// The names of the keep and the sky start with this prefix as well, which is why Create
    /// compares them before it parses rooms.
    /// </summary>
    public const string RoomPrefix = "world_castle_";
    public const string BuildingSuffix = "_building";
    public const string Keep = "world_castle_keep";
    public const string Sky = "world_castle_sky";
    public const int SkyWidth = 768;
    public const int SkyHeight = 1152;
    public const string HeroPrefix = "world_hero_";
    /// <summary>
    /// CastleLayout divides the room's size by 32 to get world units, 7 by 5.5, so a change here
    /// also changes the room's size there.
    /// </summary>
    public const int RoomWidth = 224;
    public const int RoomHeight = 176;
    public const int KeepWidth = 576;
    public const int KeepHeight = 560;

    /// <summary>
    /// The y where wall meets floor. The floor band runs from here to RoomHeight - 6, that is 150
    /// to 170, and most furniture is placed relative to it.
    /// </summary>
    private const float Floor = 150;

    /// <summary>A seated hero's size, times the battle figure's base size: about two fifths of the room's height,
    /// so that the hero reads beside the room's furniture.</summary>
    private const float HeroScale = 2.4f;

    /// <summary>
    /// Must stay in step with the parsing in Create. A tier outside 0 to 3 is clamped, so
    /// ("tavern", 5, true) gives "world_castle_tavern_3_building".
    /// </summary>
    public static string RoomName(string kind, int tier, bool underJob) =>
        RoomPrefix + kind + "_" + Math.Clamp(tier, 0, 3) + (underJob ? BuildingSuffix : "");

    public static Sprite? Create(string name)
    {
        if (name == Keep) return Paint(name, KeepWidth, KeepHeight, new Vector2(0.5f, 0.5f), PaintKeep);
        if (name == Sky) return Paint(name, SkyWidth, SkyHeight, new Vector2(0.5f, 0.5f), PaintSky);
        if (name.StartsWith(HeroPrefix, StringComparison.Ordinal)) return Hero(name);
        if (!name.StartsWith(RoomPrefix, StringComparison.Ordinal)) return null;
        // "world_castle_throne_2_building" leaves "throne", "2" and "building". A kind must not
        // contain an underscore itself, or the second part would no longer be the tier and the
        // name would give null.
        var parts = name[RoomPrefix.Length..].Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[1], out var tier)) return null;
        // Split removed the underscore, so it is put back before comparing with the suffix.
        var underJob = parts.Length > 2 && "_" + parts[2] == BuildingSuffix;
        // A name with a higher tier still paints, as tier 3, but the sprite keeps the name that
        // was asked for.
        tier = Math.Clamp(tier, 0, 3);
        return Paint(name, RoomWidth, RoomHeight, new Vector2(0.5f, 0.5f), img =>
        {
            Shell(img, parts[0], tier);
            if (tier > 0)
            {
                switch (parts[0])
                {
                    case "throne": Throne(img, tier); break;
                    case "tavern": Tavern(img, tier); break;
                    // Any kind other than the two above is furnished as the astral chamber, so a
                    // new kind needs a case here and its own colours in Shell.
                    default: Astral(img, tier); break;
                }
            }
            else
            {
                Unbuilt(img);
            }
            // Painted last, so that the veil and the poles lie over the furniture.
            if (underJob) Scaffold(img);
        });
    }

    /// <summary>The room's walls and floor: bare stone at tier 0, then plaster, panelling or dark blue by kind.</summary>
    private static void Shell(PixelImage img, string kind, int tier)
    {
        // At tier 0 the kind plays no part, so unbuilt rooms share the same wall. Above that the
        // colour follows the kind, and within it the tier.
        var wall = tier == 0 ? P.StoneDark : kind switch
        {
            "throne" => tier == 3 ? P.Hex("#6E2E3A") : tier == 2 ? P.Hex("#8C4A44") : P.Parchment,
            "tavern" => tier == 1 ? P.WoodLight : P.Hex("#C69C6D"),
            _ => tier == 3 ? P.Hex("#1E2A52") : P.Hex("#2E3B6B"),
        };
        // The dark shape fills the whole picture; the wall and floor on top stop 6 pixels short of
        // the edge, which leaves it visible as a frame.
        img.FillShape(Shapes.RoundedRect(0, 0, RoomWidth, RoomHeight, 6), P.Ink.WithAlpha(0.85f));
        Lit(img, Shapes.RoundedRect(6, 6, RoomWidth - 6, Floor, 3), wall, new Vector2(RoomWidth / 2f, 70), 110, 0);
        // && binds tighter than ||: blocks show in any room at tier 0, and in the throne room at
        // tier 1 too.
        if (tier == 0 || kind == "throne" && tier == 1)
        {
            // stone blocks in courses
            for (var y = 16f; y < Floor; y += 16)
            {
                img.FillShape(Shapes.RoundedRect(6, y, RoomWidth - 6, y + 1, 0), P.Ink.WithAlpha(0.25f));
                // Shifts alternate courses by half a block of 28 pixels: y = 16 gives 14, y = 32
                // gives 0, so the upright joints don't line up.
                var shift = (int)(y / 16) % 2 * 14f;
                for (var x = 6 + shift; x < RoomWidth - 6; x += 28) img.FillShape(Shapes.RoundedRect(x, y - 15, x + 1, y, 0), P.Ink.WithAlpha(0.2f));
            }
        }
        // Wainscot planks start at y = 60 and leave the upper wall plain.
        if (kind == "tavern" && tier > 0)
            for (var x = 14f; x < RoomWidth - 6; x += 16) img.FillShape(Shapes.RoundedRect(x, 60, x + 1.2f, Floor, 0), P.WoodDark.WithAlpha(0.5f));
        var floor = tier == 0 ? P.Stone : kind == "tavern" ? P.WoodDark : kind == "astral" ? P.Slate : P.StoneLight;
        Lit(img, Shapes.RoundedRect(6, Floor, RoomWidth - 6, RoomHeight - 6, 2), floor, new Vector2(RoomWidth / 2f, 160), 110, 0);
        // Joints between the floor slabs, 24 pixels apart; they must follow the floor's fill or it
        // would cover them.
        for (var x = 6f; x < RoomWidth - 6; x += 24) img.FillShape(Shapes.RoundedRect(x, Floor, x + 1, RoomHeight - 6, 0), P.Ink.WithAlpha(0.25f));
        // a beam along the ceiling, gold-trimmed at the top tier
        img.FillShape(Shapes.RoundedRect(6, 6, RoomWidth - 6, 14, 0), tier == 3 ? P.KingdomGold : P.WoodDark);
    }

    /// <summary>
    /// Takes neither kind nor tier, so the three rooms look alike until they are built.
    /// </summary>
    private static void Unbuilt(PixelImage img)
    {
        // rubble, a cobweb and the build sign: a room waiting to be raised
        for (var i = 0; i < 9; i++)
        {
            // The index and fixed numbers feed Hash, rather than a random generator. For a hash
            // between 0 and 1, x lies between 30 and 190, inside the walls.
            var x = 30 + Hash(i, 3, 5) * 160;
            var r = 4 + Hash(i, 7, 5) * 6;
            // Raising the centre by 0.3 of the radius keeps larger stones from sinking far: a
            // radius of 10 reaches down to y = 161, a radius of 4 to about 157.
            Lit(img, Shapes.Circle(new Vector2(x, Floor + 4 - r * 0.3f), r), Vary(P.Stone, Hash(i, 1, 9)), new Vector2(x, Floor), r, 1.5f);
        }
        img.FillShape(Shapes.Outline(Shapes.Circle(new Vector2(14, 14), 26), 1), P.StoneLight.WithAlpha(0.6f));
        img.FillShape(Shapes.Outline(Shapes.Circle(new Vector2(14, 14), 16), 1), P.StoneLight.WithAlpha(0.6f));
        // A polygon of two points is a bare line; Grow gives it its thickness. The same trick
        // draws handles, tripod legs and braces below.
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(14, 14), new(44, 34)]), 0.6f), P.StoneLight.WithAlpha(0.6f));
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(14, 14), new(34, 44)]), 0.6f), P.StoneLight.WithAlpha(0.6f));
        Lit(img, Shapes.RoundedRect(RoomWidth / 2f - 26, 50, RoomWidth / 2f + 26, 96, 6), P.Parchment, new Vector2(RoomWidth / 2f, 70), 30);
        // 73 is the middle of the sign, which spans 50 to 96.
        Hammer(img, new Vector2(RoomWidth / 2f, 73));
    }

    private static void Hammer(PixelImage img, Vector2 c)
    {
        // The handle goes first so that the head covers its upper end.
        img.FillShape(Shapes.Grow(Shapes.Polygon([c + new Vector2(-12, 14), c + new Vector2(8, -6)]), 2.2f), P.WoodDark);
        Lit(img, Shapes.Polygon([c + new Vector2(2, -16), c + new Vector2(16, -2), c + new Vector2(10, 4), c + new Vector2(-4, -10)]), P.StoneDark, c, 12, 1.5f);
    }

    private static void Throne(PixelImage img, int tier)
    {
        var mid = RoomWidth / 2f;
        // banners hang from the beam: one, two, then four with gold fringes
        var banners = tier == 1 ? new[] { mid } : tier == 2 ? new[] { mid - 60, mid + 60 } : new[] { mid - 84, mid - 44, mid + 44, mid + 84 };
        // 14 is the lower edge of the ceiling beam, where the banners, chandeliers and lanterns
        // begin.
        foreach (var x in banners) Banner(img, x, 14, tier);
        if (tier >= 2)
        {
            // the red carpet runs from the dais to the front
            img.FillShape(Shapes.Polygon([new(mid - 16, Floor - 8), new(mid + 16, Floor - 8), new(mid + 30, RoomHeight - 6), new(mid - 30, RoomHeight - 6)]), P.Tiles);
            // The gold line follows a narrower copy of the carpet, 3 pixels in at the back and 4
            // at the front, so it reads as a border inset from the edge.
            img.FillShape(Shapes.Outline(Shapes.Polygon([new(mid - 13, Floor - 8), new(mid + 13, Floor - 8), new(mid + 26, RoomHeight - 6), new(mid - 26, RoomHeight - 6)]), 1.2f), P.KingdomGold);
            // The dais covers the carpet's first pixels and must come after it, and before the
            // throne that stands on it.
            Lit(img, Shapes.RoundedRect(mid - 44, Floor - 10, mid + 44, Floor + 2, 2), P.StoneLight, new Vector2(mid, Floor - 4), 44, 1.5f);
            foreach (var x in new[] { 30f, RoomWidth - 30f }) Torch(img, x, 62);
        }
        var seat = tier == 3 ? P.KingdomGold : tier == 2 ? P.WoodLight : P.Wood;
        // A smaller y is higher up: the top tier's back rises 16 pixels above the others.
        var top = tier == 3 ? 40f : 56f;
        Lit(img, Shapes.RoundedRect(mid - 20, top, mid + 20, Floor - 8, 5), seat, new Vector2(mid, 90), 30);
        Lit(img, Shapes.RoundedRect(mid - 14, top + 8, mid + 14, Floor - 34, 4), P.KingdomBlue, new Vector2(mid, 70), 16, 1);
        // Drawn over the back and its blue cushion, whose lower edge it hides by 2 pixels.
        Lit(img, Shapes.RoundedRect(mid - 26, Floor - 36, mid + 26, Floor - 24, 3), seat, new Vector2(mid, Floor - 30), 26, 1.5f);
        if (tier == 3)
        {
            img.FillShape(Shapes.Star(new Vector2(mid, top - 2), 9, 4, 5), P.KingdomGold);
            // Painted after the banners, since each chandelier hangs between two of them and
            // slightly overlaps both.
            Chandelier(img, mid - 66);
            Chandelier(img, mid + 66);
        }
    }

    private static void Banner(PixelImage img, float x, float top, int tier)
    {
        // 44, 52 and 60 pixels for tiers 1 to 3. The tier passed need not be the room's own.
        var length = 36 + tier * 8f;
        Lit(img, Shapes.Polygon([new(x - 9, top), new(x + 9, top), new(x + 9, top + length), new(x, top + length - 8), new(x - 9, top + length)]), P.KingdomBlue, new Vector2(x, top + length / 2), 12, 1.5f);
        img.FillShape(Shapes.Circle(new Vector2(x, top + length / 2 - 4), 4), P.KingdomGold);
        // The fringe ends 10 pixels above the tips while the notch is cut 8 deep, so it crosses
        // the full width of the cloth.
        if (tier == 3) img.FillShape(Shapes.RoundedRect(x - 9, top + length - 12, x + 9, top + length - 10, 0), P.KingdomGold);
    }

    private static void Torch(PixelImage img, float x, float y)
    {
        img.FillShape(Shapes.RoundedRect(x - 2, y, x + 2, y + 14, 1), P.WoodDark);
        // The glow fades evenly from its centre: alpha 0.35 in the middle, 0.175 at 5 pixels, 0 at
        // the rim of 10. The lantern and the orb use the same falloff.
        img.FillShape(Shapes.Circle(new Vector2(x, y - 6), 10), p => P.LampGlow.WithAlpha(0.35f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(x, y - 6)) / 10, 0, 1)));
        img.FillShape(Shapes.Polygon([new(x - 4, y), new(x, y - 11), new(x + 4, y)]), P.Dusk);
    }

    private static void Chandelier(PixelImage img, float x)
    {
        img.FillShape(Shapes.RoundedRect(x - 0.6f, 14, x + 0.6f, 30, 0), P.Ink);
        img.FillShape(Shapes.RoundedRect(x - 14, 30, x + 14, 33, 1), P.KingdomGold);
        // Three lamps at -12, 0 and 12; with a radius of 2.5 around y = 27 they sit just above the
        // bar at 30.
        for (var i = -1; i <= 1; i++) img.FillShape(Shapes.Circle(new Vector2(x + i * 12, 27), 2.5f), P.LampGlow);
    }

    private static void Tavern(PixelImage img, int tier)
    {
        // the bar counter with mugs, barrels behind it; a hearth from tier 2, lanterns and a second table at tier 3
        var barrels = tier + 1;
        // Two barrels at tier 1, up to four at tier 3, at x = 26, 50, 74 and 98. They precede the
        // counter, which hides their lower ends.
        for (var i = 0; i < barrels; i++) Barrel(img, 26 + i * 24, Floor - 2);
        Lit(img, Shapes.RoundedRect(20, Floor - 34, 124, Floor, 2), P.Wood, new Vector2(70, Floor - 17), 50);
        img.FillShape(Shapes.RoundedRect(18, Floor - 38, 126, Floor - 33, 1), P.WoodDark);
        // Three to five mugs. The fifth stands at x = 122 and reaches 126, the very end of the
        // counter top, so a sixth would hang in the air.
        for (var i = 0; i < 2 + tier; i++) Mug(img, 34 + i * 22, Floor - 38);
        Table(img, 168, Floor);
        if (tier >= 2)
        {
            Lit(img, Shapes.RoundedRect(150, 34, 206, Floor - 34, 4), P.StoneDark, new Vector2(178, 70), 28);
            img.FillShape(Shapes.RoundedRect(160, 60, 196, Floor - 34, 3), P.Ink);
            img.FillShape(Shapes.Polygon([new(164, Floor - 34), new(178, 66), new(192, Floor - 34)]), P.Dusk);
            img.FillShape(Shapes.Polygon([new(170, Floor - 34), new(178, 78), new(186, Floor - 34)]), P.LampGlow);
            // A table with a lower base stands nearer to the viewer, so it is painted after the
            // one behind it.
            Table(img, 168, Floor + 16);
        }
        if (tier == 3)
        {
            foreach (var x in new[] { 50f, 110f }) Lantern(img, x);
            Table(img, 70, Floor + 18);
            // Passing 1 instead of the room's tier keeps this banner short and without a fringe.
            Banner(img, 130, 14, 1);
        }
    }

    private static void Barrel(PixelImage img, float x, float baseY)
    {
        // baseY is not the barrel's lower edge: the body ends 30 pixels above it. For baseY 148 it
        // spans 94 to 118.
        Lit(img, Shapes.RoundedRect(x - 10, baseY - 54, x + 10, baseY - 30, 5), P.WoodLight, new Vector2(x, baseY - 42), 12, 1.5f);
        img.FillShape(Shapes.RoundedRect(x - 10, baseY - 48, x + 10, baseY - 46, 0), P.StoneDark);
        img.FillShape(Shapes.RoundedRect(x - 10, baseY - 38, x + 10, baseY - 36, 0), P.StoneDark);
    }

    private static void Mug(PixelImage img, float x, float baseY)
    {
        Lit(img, Shapes.RoundedRect(x - 4, baseY - 9, x + 4, baseY, 1), P.Thatch, new Vector2(x, baseY - 4), 5, 1);
        // The foam is laid over the mug's rim, overlapping it by one pixel and standing two above.
        img.FillShape(Shapes.RoundedRect(x - 4, baseY - 11, x + 4, baseY - 8, 1), P.Foam);
    }

    private static void Table(PixelImage img, float x, float baseY)
    {
        Shadow(img, x, baseY, 22, 4);
        img.FillShape(Shapes.RoundedRect(x - 3, baseY - 16, x + 3, baseY, 1), P.WoodDark);
        Lit(img, Shapes.RoundedRect(x - 22, baseY - 20, x + 22, baseY - 14, 2), P.WoodLight, new Vector2(x, baseY - 17), 22, 1.5f);
    }

    private static void Lantern(PixelImage img, float x)
    {
        img.FillShape(Shapes.RoundedRect(x - 0.6f, 14, x + 0.6f, 26, 0), P.Ink);
        img.FillShape(Shapes.Circle(new Vector2(x, 32), 12), p => P.LampGlow.WithAlpha(0.3f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(x, 32)) / 12, 0, 1)));
        Lit(img, Shapes.RoundedRect(x - 5, 26, x + 5, 38, 2), P.LampGlow, new Vector2(x, 32), 6, 1.5f);
    }

    /// <summary>
    /// Serves tiers 1 to 3; Create sends tier 0 to Unbuilt.
    /// </summary>
    private static void Astral(PixelImage img, int tier)
    {
        // stars on the wall, more with every tier; a star chart, a telescope, and at the top a glowing orb on a rune ring
        for (var i = 0; i < 10 * tier; i++)
        {
            // Only the index varies, so a higher tier keeps the earlier stars in place and adds
            // ten more. The chart and the telescope come later and cover those behind them.
            var p = new Vector2(12 + Hash(i, 2, 31) * 200, 20 + Hash(i, 5, 31) * 90);
            img.FillShape(Shapes.Star(p, 2 + Hash(i, 9, 31) * 2, 1, 4), P.Foam.WithAlpha(0.85f));
        }
        Lit(img, Shapes.RoundedRect(24, 30, 84, 92, 3), P.Parchment, new Vector2(54, 60), 34);
        img.FillShape(Shapes.Outline(Shapes.Circle(new Vector2(54, 61), 22), 1.2f), P.KingdomBlue);
        img.FillShape(Shapes.Outline(Shapes.Circle(new Vector2(54, 61), 12), 1), P.KingdomBlue);
        img.FillShape(Shapes.Circle(new Vector2(54, 61), 3), P.KingdomGold);
        // telescope on its tripod
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(150, Floor), new(160, Floor - 40)]), 1.4f), P.WoodDark);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(170, Floor), new(160, Floor - 40)]), 1.4f), P.WoodDark);
        // Growing the line by 6 makes a tube about 12 pixels thick, which rests on the tripod's
        // top.
        Lit(img, Shapes.Grow(Shapes.Polygon([new(144, Floor - 30), new(190, Floor - 64)]), 6), tier >= 2 ? P.KingdomGold : P.Wood, new Vector2(166, Floor - 48), 24, 1.5f);
        if (tier >= 2)
        {
            Lit(img, Shapes.RoundedRect(96, Floor - 26, 128, Floor, 2), P.WoodLight, new Vector2(112, Floor - 13), 16, 1.5f);
            img.FillShape(Shapes.Circle(new Vector2(112, Floor - 40), 20), p => P.WaterLight.WithAlpha(0.4f * Math.Clamp(1 - Vector2.Distance(p, new Vector2(112, Floor - 40)) / 20, 0, 1)));
            // The orb's lower edge is at Floor - 28 and the stand's top at Floor - 26, so it
            // floats 2 pixels clear.
            Lit(img, Shapes.Circle(new Vector2(112, Floor - 38), 10), P.WaterLight, new Vector2(112, Floor - 38), 10, 1.5f);
        }
        if (tier == 3)
        {
            // Half-heights of 9 around y = 160 keep the flattened ring inside the floor band, from
            // 151 to 169.
            img.FillShape(Shapes.Outline(Ellipse(new Vector2(112, Floor + 10), 52, 9), 1.5f), P.LampGlow);
            for (var i = 0; i < 8; i++)
            {
                // Steps of 45 degrees with the ring's own radii, so the dots sit on its line: i =
                // 0 gives (164, 160), i = 2 gives (112, 169). Change the radii in both places.
                var a = i * MathF.PI / 4;
                img.FillShape(Shapes.Circle(new Vector2(112 + MathF.Cos(a) * 52, Floor + 10 + MathF.Sin(a) * 9), 2), P.LampGlow);
            }
            img.FillShape(Shapes.Star(new Vector2(190, 34), 10, 4, 8), P.KingdomGold);
        }
    }

    /// <summary>Scaffolding, crates and a grey veil: the room is being raised to its next tier.</summary>
    private static void Scaffold(PixelImage img)
    {
        // The veil comes before the poles and planks, so it dulls the room but not the
        // scaffolding.
        img.FillShape(Shapes.RoundedRect(6, 6, RoomWidth - 6, RoomHeight - 6, 2), P.StoneLight.WithAlpha(0.3f));
        foreach (var x in new[] { 24f, 112f, 200f })
            img.FillShape(Shapes.RoundedRect(x - 2, 10, x + 2, RoomHeight - 8, 0), P.WoodLight);
        foreach (var y in new[] { 50f, 100f })
            img.FillShape(Shapes.RoundedRect(18, y, RoomWidth - 18, y + 4, 0), P.Wood);
        // The braces run between poles at 24, 112 and 200 and planks at 50 and 100; move them
        // together.
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(24, 100), new(112, 50)]), 1.2f), P.WoodDark);
        img.FillShape(Shapes.Grow(Shapes.Polygon([new(112, 100), new(200, 50)]), 1.2f), P.WoodDark);
        Lit(img, Shapes.RoundedRect(150, Floor - 4, 178, Floor + 18, 2), P.WoodLight, new Vector2(164, Floor + 7), 14, 1.5f);
        Lit(img, Shapes.RoundedRect(178, Floor + 2, 204, Floor + 20, 2), P.Wood, new Vector2(191, Floor + 11), 13, 1.5f);
    }

    private static void PaintKeep(PixelImage img)
    {
        // the outer walls behind the rooms: towers at the sides with slate cones, a gate-house roof with banners
        float w = KeepWidth, h = KeepHeight;
        Lit(img, Shapes.RoundedRect(40, 90, w - 40, h - 20, 4), P.Stone, new Vector2(w / 2, h / 2), w / 2);
        for (var y = 104f; y < h - 20; y += 18) img.FillShape(Shapes.RoundedRect(40, y, w - 40, y + 1.2f, 0), P.StoneDark.WithAlpha(0.6f));
        // Battlements 18 wide with gaps of 12. They reach down to 96, past the wall's top at 90,
        // so no seam shows.
        for (var x = 48f; x < w - 48; x += 30) Lit(img, Shapes.RoundedRect(x, 74, x + 18, 96, 1), P.Stone, new Vector2(x + 9, 85), 10, 1.5f);
        foreach (var cx in new[] { 44f, w - 44 })
        {
            // Each tower covers an end of the wall and its courses, so it must follow them.
            Lit(img, Shapes.RoundedRect(cx - 40, 60, cx + 40, h - 10, 4), P.StoneLight, new Vector2(cx, h / 2), 40);
            Lit(img, Shapes.Polygon([new(cx - 48, 64), new(cx, 2), new(cx + 48, 64)]), P.Slate, new Vector2(cx, 40), 40);
            img.FillShape(Shapes.RoundedRect(cx - 1, 0, cx + 1, 14, 0), P.Ink);
            img.FillShape(Shapes.Polygon([new(cx + 1, 0), new(cx + 18, 5), new(cx + 1, 10)]), P.KingdomBlue);
            // Windows at y = 110, 200, 290, 380 and 470, five to a tower.
            for (var y = 110f; y < h - 40; y += 90) Lit(img, Shapes.RoundedRect(cx - 7, y, cx + 7, y + 24, 7), P.Ink, new Vector2(cx, y + 12), 8, 1);
        }
        Lit(img, Shapes.Polygon([new(w / 2 - 120, 96), new(w / 2, 20), new(w / 2 + 120, 96)]), P.Slate, new Vector2(w / 2, 60), 100);
        img.FillShape(Shapes.Star(new Vector2(w / 2, 64), 14, 6, 5), P.KingdomGold);
    }

    /// <summary>The sky behind the keep, paler towards the horizon, and the green hill the keep stands on.</summary>
    private static void PaintSky(PixelImage img)
    {
        float w = SkyWidth, h = SkyHeight, horizon = h * 0.72f;
        // The blend runs from the top to the horizon at about y = 829; below that the clamp holds
        // the pale colour.
        img.FillShape(Shapes.RoundedRect(0, 0, w, h, 0), p => Color.Lerp(P.Darker(P.KingdomBlue, 0.1f), P.WaterLight, Math.Clamp(p.Y / horizon, 0, 1)));
        for (var i = 0; i < 5; i++)
        {
            var c = new Vector2(60 + Hash(i, 4, 17) * (w - 120), 80 + Hash(i, 8, 17) * horizon * 0.5f);
            var r = 26 + Hash(i, 2, 17) * 22;
            // The three circles are joined before filling: as separate translucent fills their
            // overlaps would show as denser patches.
            img.FillShape(Shapes.Union(Shapes.Circle(c, r), Shapes.Union(Shapes.Circle(c + new Vector2(r, 6), r * 0.8f), Shapes.Circle(c - new Vector2(r, -8), r * 0.7f))), P.Foam.WithAlpha(0.75f));
        }
        // The hill peaks about 20 pixels above the horizon and is wider than the picture, so the
        // grass reaches both sides, at about y = 874.
        Lit(img, Ellipse(new Vector2(w / 2, h + 40), w * 0.9f, h - horizon + 60), P.Grass, new Vector2(w / 2, horizon), w / 2, 0);
        img.FillShape(Shapes.Polygon([new(w / 2 - 40, h), new(w / 2 - 16, horizon + 30), new(w / 2 + 16, horizon + 30), new(w / 2 + 40, h)]), P.Path);
    }

    /// <summary>A seated hero's figure: the hero as it stands on the battlefield (its look, its rarity's rim), at the
    /// castle's scale; null for a look no hero has.</summary>
    private static Sprite? Hero(string name)
    {
        // At most two parts: the rarity ends at the first underscore, and a look may contain more
        // of them.
        var parts = name[HeroPrefix.Length..].Split('_', 2);
        if (parts.Length < 2) return null;
        // Rarity and look together identify the hero. FindIndex takes the first match, so two
        // heroes with the same pair would share a figure.
        var index = Array.FindIndex(CastleLayout.Heroes, h => h.Rarity == parts[0] && h.Look == parts[1]);
        // The figure is looked up by hero id, not by the look in the name: "world_hero_rare_witch"
        // becomes "HERO_WITCH".
        return index < 0 ? null : BattleFigurePainter.Standing(name, BattleLook.Of("HERO_" + CastleLayout.Heroes[index].HeroId), HeroScale);
    }
}
