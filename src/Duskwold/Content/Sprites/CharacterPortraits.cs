using System.Numerics;
using Duskwold.Content.Battle;
using Duskwold.Content.Castle;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using P = Duskwold.Content.World.WorldPalette;
using System.Text.RegularExpressions;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Sprites;

/// <summary>
/// Head-and-shoulders portraits of the game's characters on a round medallion, lit from the upper left and edged in
/// ink: the dialogs' speakers in each expression their lines ask for ("portrait_{speaker}_{expression}": the steward
/// Celeste, chestnut hair in a bun with a quill, the kingdom's blue coat and the key of her office; the witch Selka
/// under a wide violet hat with a silver moon, long dark hair and an emerald amulet before a starry night) and the
/// heroes on a rim of their rarity's colour (the warrior's plumed helm over a red surcoat, the cleric's white hood,
/// wimple and sun, the witch's green hat on copper hair, the rogue's charcoal hood and red mask, the wizard's starred hat and
/// long white beard, the golden dragon's horned head). A speaker the content does not know is a plain villager in
/// colours of its name; a hero it does not know keeps the shield.
/// </summary>
[SpritePainter]
public static partial class CharacterPortraits
{
    public const int Size = 160;
    /// <summary>The expression a speaker laughs in; any other is the speaker at rest.</summary>
    public const string Happy = "happy";

    private static readonly IconGrid Grid = new(Size);
    private static readonly MadeOncePerName<Sprite> Painted = new();
    private static readonly Color Skin = P.Hex("#F1C9A0");
    private static readonly Color Lips = P.Hex("#B5574A");

    /// <summary>A speaker's portrait in an expression (painted once per run and shared); a speaker with no look of
    /// its own is a <see cref="Stranger"/>.</summary>
    public static Sprite Speaker(string name, string speaker, string expression) => speaker.ToUpperInvariant() switch
    {
        "CELESTE" => Sitting(name, expression, Celeste),
        "SELKA" => Sitting(name, expression, Selka),
        _ => Stranger(name, speaker, expression),
    };

    /// <summary>The stand-in for a speaker the game has no look for: a villager in colours of its name.</summary>
    public static Sprite Stranger(string name, string speaker, string expression) => Sitting(name, expression, s => Villager(s, speaker.ToUpperInvariant()));

    private static Sprite Sitting(string name, string expression, Action<Sitter> sitter) => Painted.Get(name, (expression.ToLowerInvariant() == Happy, sitter), static (n, a) =>
        Grid.Paint(n, img =>
        {
            var s = new Sitter(img, a.Item1, rimmed: false);
            a.sitter(s);
            s.Finish(null);
        }));

    /// <summary>A hero's portrait on the rim of its rarity, or null for a hero the game does not have.</summary>
    public static Sprite? Hero(string name, string heroId)
    {
        var index = Array.FindIndex(CastleLayout.Heroes, h => h.HeroId.Equals(heroId, StringComparison.OrdinalIgnoreCase));
        return index < 0 ? null : Painted.Get(name, CastleLayout.Heroes[index], static (n, hero) => Grid.Paint(n, img =>
        {
            var sitter = new Sitter(img, happy: false, rimmed: true);
            switch (hero.Look)
            {
                case "knight": Warrior(sitter); break;
                case "priest": Cleric(sitter); break;
                case "witch": Witch(sitter); break;
                case "rogue": Rogue(sitter); break;
                case "mage": Wizard(sitter); break;
                default: Dragon(sitter); break;
            }
            sitter.Finish(BattleLook.RarityRim(hero.Rarity));
        }));
    }

    private static void Celeste(Sitter s)
    {
        var hair = P.Hex("#8B4A2B");
        s.Backdrop(P.GrassLight);
        // the quill stands in the bun, behind it
        s.Part(Shapes.Polygon([Grid.P(37, 18), Grid.P(39.5f, 11.5f), Grid.P(45, 5.5f), Grid.P(51, 2), Grid.P(49.5f, 8), Grid.P(45.5f, 13), Grid.P(40, 17.5f)]), P.Parchment, 1.2f);
        s.Flat(Grid.Stroke(38, 17, 50.5f, 2.5f, 0.7f), P.StoneDark);
        foreach (var t in new[] { 0.35f, 0.55f, 0.75f })
            s.Flat(Grid.Stroke(38 + 12.5f * t, 17 - 14.5f * t, 39.5f + 12.5f * t, 18.5f - 14.5f * t, 0.5f), P.StoneLight);
        s.Part(Shapes.Circle(Grid.P(34, 15), 6 * Grid.Unit), hair);
        s.Part(WorldArt.Ellipse(Grid.P(32, 27), 12 * Grid.Unit, 12.5f * Grid.Unit), hair);
        s.Neck(Skin);
        s.Bust(P.KingdomBlue);
        // the white collar, the gold edge of her coat and the chain with the key of her office
        s.Part(Shapes.Polygon([Grid.P(23, 45.5f), Grid.P(32, 56), Grid.P(41, 45.5f), Grid.P(37, 44), Grid.P(32, 51), Grid.P(27, 44)]), P.Parchment, 1.2f);
        s.Flat(Grid.Stroke(32, 56, 32, 66, 1.6f), Gold);
        s.Flat(Arc(32, 47, 10.5f, 1.3f, lower: true), Gold);
        s.Part(Shapes.Ring(Grid.P(32, 59.5f), 2.2f * Grid.Unit, 1.4f * Grid.Unit), Gold, 0.8f);
        s.Part(Shapes.RoundedRect(31.2f * Grid.Unit, 61.5f * Grid.Unit, 32.8f * Grid.Unit, 66 * Grid.Unit, 0.5f * Grid.Unit), Gold, 0.8f);
        s.Ears(Skin);
        s.Flat(Shapes.Circle(Grid.P(21.6f, 33.5f), 1.1f * Grid.Unit), Gold);
        s.Flat(Shapes.Circle(Grid.P(42.4f, 33.5f), 1.1f * Grid.Unit), Gold);
        s.Head(Skin);
        s.Face(P.Hex("#5B7F3A"), P.Darker(hair, 0.2f), Lips);
        // a fringe swept to her left
        s.Part(Shapes.Polygon([Grid.P(21.5f, 28), Grid.P(22.5f, 20), Grid.P(29, 16), Grid.P(38, 16.5f), Grid.P(43, 22), Grid.P(42.5f, 28), Grid.P(39, 21.5f), Grid.P(31, 21), Grid.P(25, 24)]), hair, 1.2f);
    }

    private static void Selka(Sitter s)
    {
        var hair = P.Hex("#2E2238");
        var robe = P.Hex("#5B3A8A");
        var emerald = P.Hex("#2EAA6A");
        s.Backdrop(P.Hex("#2E3B6B"));
        foreach (var (x, y, size) in new[] { (12f, 22f, 2.4f), (52f, 30f, 1.8f), (16f, 40f, 1.4f), (47f, 42f, 2f) })
            Grid.Sparkle(s.Image, x, y, size);
        s.Flat(Cut(Shapes.Circle(Grid.P(51, 15), 4.5f * Grid.Unit), Shapes.Circle(Grid.P(53, 13.5f), 4 * Grid.Unit)), P.Foam);
        s.Part(Shapes.RoundedRect(18.5f * Grid.Unit, 22 * Grid.Unit, 45.5f * Grid.Unit, 52 * Grid.Unit, 9 * Grid.Unit), hair);
        s.Neck(P.Hex("#EFD3BE"));
        s.Bust(robe);
        s.Part(Shapes.Polygon([Grid.P(22, 46), Grid.P(26, 41), Grid.P(32, 50), Grid.P(38, 41), Grid.P(42, 46), Grid.P(32, 55)]), P.Darker(robe, 0.3f), 1.2f);
        s.Flat(Arc(32, 47, 8, 1f, lower: true), Gold);
        s.Part(Shapes.Polygon([Grid.P(32, 53), Grid.P(35, 57), Grid.P(32, 61.5f), Grid.P(29, 57)]), emerald, 1f);
        // long locks over the shoulders
        s.Part(Shapes.RoundedRect(18 * Grid.Unit, 25 * Grid.Unit, 24.5f * Grid.Unit, 55 * Grid.Unit, 3 * Grid.Unit), hair);
        s.Part(Shapes.RoundedRect(39.5f * Grid.Unit, 25 * Grid.Unit, 46 * Grid.Unit, 55 * Grid.Unit, 3 * Grid.Unit), hair);
        s.Head(P.Hex("#EFD3BE"));
        s.Face(emerald, hair, P.Hex("#8E3A6A"));
        s.Part(Shapes.Polygon([Grid.P(22, 27), Grid.P(25, 21), Grid.P(39, 21), Grid.P(42, 27), Grid.P(36, 23.5f), Grid.P(28, 23.5f)]), hair, 1.2f);
        // the wide hat, its tip bent to the right, a green band and a silver crescent
        s.Part(WorldArt.Ellipse(Grid.P(32, 21), 21 * Grid.Unit, 4.4f * Grid.Unit), robe);
        s.Part(Shapes.Polygon([Grid.P(22, 20.5f), Grid.P(42, 20.5f), Grid.P(38, 9), Grid.P(46, 4.5f), Grid.P(34, 5), Grid.P(27, 10)]), robe);
        s.Part(Shapes.Polygon([Grid.P(22.6f, 17), Grid.P(41.4f, 17), Grid.P(42, 20.5f), Grid.P(22, 20.5f)]), emerald, 1f);
        s.Flat(Cut(Shapes.Circle(Grid.P(32, 18.7f), 2.4f * Grid.Unit), Shapes.Circle(Grid.P(33.2f, 18), 2 * Grid.Unit)), P.Foam);
    }

    /// <summary>A villager of the speaker's own colours, for a speaker with no look of its own.</summary>
    private static void Villager(Sitter s, string id)
    {
        var colour = ProceduralSprites.ColorFor(id);
        s.Backdrop(ProceduralSprites.Lighten(colour, 0.45f));
        s.Part(WorldArt.Ellipse(Grid.P(32, 27), 11.5f * Grid.Unit, 12 * Grid.Unit), Leather);
        s.Neck(Skin);
        s.Bust(colour);
        s.Ears(Skin);
        s.Head(Skin);
        s.Face(Leather, Leather, Lips);
        s.Part(Shapes.Polygon([Grid.P(21.5f, 26), Grid.P(24, 18.5f), Grid.P(32, 16), Grid.P(40, 18.5f), Grid.P(42.5f, 26), Grid.P(37, 21.5f), Grid.P(27, 21.5f)]), Leather, 1.2f);
    }

    private static void Warrior(Sitter s)
    {
        var look = BattleLook.Of("HERO_WARRIOR");
        s.Backdrop(P.WaterLight);
        s.Neck(Skin);
        s.Bust(look.Main);
        s.Part(Shapes.RoundedRect(25 * Grid.Unit, 43 * Grid.Unit, 39 * Grid.Unit, 49 * Grid.Unit, 2 * Grid.Unit), P.Stone, 1.2f);
        s.Part(WorldArt.Ellipse(Grid.P(14, 52), 9 * Grid.Unit, 6.5f * Grid.Unit), P.StoneLight);
        s.Part(WorldArt.Ellipse(Grid.P(50, 52), 9 * Grid.Unit, 6.5f * Grid.Unit), P.StoneLight);
        s.Flat(Grid.Stroke(32, 52, 32, 63, 2.6f), look.Accent);
        s.Flat(Grid.Stroke(27.5f, 56, 36.5f, 56, 2.6f), look.Accent);
        s.Ears(Skin);
        s.Head(Skin);
        // stubble along the jaw, under the mouth
        s.Flat(Inside(Cut(s.HeadShape, WorldArt.Ellipse(Grid.P(32, 26.5f), 9.5f * Grid.Unit, 10.5f * Grid.Unit)), p => Grid.P(0, 33).Y - p.Y), P.WoodDark.WithAlpha(0.7f));
        s.Face(P.Hex("#3F6FA8"), P.WoodDark, Lips, stern: true);
        // the plume sweeps back from the crown of the helm
        s.Part(Shapes.Polygon([Grid.P(31, 16), Grid.P(37, 9.5f), Grid.P(46, 8.5f), Grid.P(53, 14), Grid.P(54.5f, 23), Grid.P(48.5f, 17), Grid.P(40, 15)]), look.Main);
        var dome = Inside(WorldArt.Ellipse(Grid.P(32, 27), 11.8f * Grid.Unit, 11.5f * Grid.Unit), p => p.Y - Grid.P(0, 26).Y);
        s.Part(dome, P.StoneLight);
        s.Part(Shapes.RoundedRect(20 * Grid.Unit, 23.5f * Grid.Unit, 24.5f * Grid.Unit, 36 * Grid.Unit, 2 * Grid.Unit), P.StoneLight, 1.2f);
        s.Part(Shapes.RoundedRect(39.5f * Grid.Unit, 23.5f * Grid.Unit, 44 * Grid.Unit, 36 * Grid.Unit, 2 * Grid.Unit), P.StoneLight, 1.2f);
        s.Part(Shapes.RoundedRect(20 * Grid.Unit, 23.5f * Grid.Unit, 44 * Grid.Unit, 27 * Grid.Unit, 1.2f * Grid.Unit), P.Stone, 1.2f);
        s.Part(Shapes.RoundedRect(31 * Grid.Unit, 24 * Grid.Unit, 33 * Grid.Unit, 33.5f * Grid.Unit, 0.8f * Grid.Unit), P.Stone, 1f);
    }

    private static void Cleric(Sitter s)
    {
        var look = BattleLook.Of("HERO_CLERIC");
        s.Backdrop(P.KingdomBlue);
        s.Part(WorldArt.Ellipse(Grid.P(32, 28), 14.5f * Grid.Unit, 15.5f * Grid.Unit), look.Main);
        s.Neck(Skin);
        s.Bust(look.Main);
        // the stole's two gold bands and the sun at the breast
        s.Part(Grid.Stroke(24, 47, 28.5f, 66, 3.4f), look.Accent, 1f);
        s.Part(Grid.Stroke(40, 47, 35.5f, 66, 3.4f), look.Accent, 1f);
        s.Part(Shapes.Star(Grid.P(32, 55), 5.5f * Grid.Unit, 3 * Grid.Unit, 8), look.Accent, 1f);
        s.Flat(Shapes.Circle(Grid.P(32, 55), 2 * Grid.Unit), P.LampGlow);
        // the white wimple under her chin, then her face within it
        s.Part(Inside(WorldArt.Ellipse(Grid.P(32, 31), 12.6f * Grid.Unit, 14.2f * Grid.Unit), p => Grid.P(0, 30).Y - p.Y), P.Foam);
        s.Head(Skin);
        s.Face(P.Hex("#5E8A9A"), P.WoodLight, P.Hex("#C0606A"));
        // the hood's rim framing the face, edged in gold
        var rim = Cut(WorldArt.Ellipse(Grid.P(32, 28), 14 * Grid.Unit, 15 * Grid.Unit), WorldArt.Ellipse(Grid.P(32, 31), 10.4f * Grid.Unit, 12.4f * Grid.Unit));
        s.Part(Inside(rim, p => p.Y - Grid.P(0, 40).Y), look.Main);
        s.Flat(Inside(Shapes.Outline(WorldArt.Ellipse(Grid.P(32, 31), 10.4f * Grid.Unit, 12.4f * Grid.Unit), 1.2f * Grid.Unit), p => p.Y - Grid.P(0, 38).Y), look.Accent);
    }

    private static void Witch(Sitter s)
    {
        var look = BattleLook.Of("HERO_WITCH");
        var hair = P.Autumn;
        s.Backdrop(Violet);
        s.Part(Shapes.RoundedRect(18.5f * Grid.Unit, 22 * Grid.Unit, 45.5f * Grid.Unit, 50 * Grid.Unit, 9 * Grid.Unit), hair);
        s.Neck(Skin);
        s.Bust(look.Main);
        s.Part(Shapes.Polygon([Grid.P(20, 47), Grid.P(32, 53), Grid.P(44, 47), Grid.P(41, 44.5f), Grid.P(32, 49), Grid.P(23, 44.5f)]), look.Accent, 1.2f);
        s.Part(Shapes.Circle(Grid.P(32, 53.5f), 2.2f * Grid.Unit), Gold, 1f);
        s.Part(Shapes.RoundedRect(18 * Grid.Unit, 26 * Grid.Unit, 24 * Grid.Unit, 50 * Grid.Unit, 3 * Grid.Unit), hair);
        s.Part(Shapes.RoundedRect(40 * Grid.Unit, 26 * Grid.Unit, 46 * Grid.Unit, 50 * Grid.Unit, 3 * Grid.Unit), hair);
        s.Head(Skin);
        foreach (var (x, y) in new[] { (25.5f, 33.5f), (27f, 34.8f), (28.4f, 33.6f), (35.6f, 33.6f), (37f, 34.8f), (38.5f, 33.5f) })
            s.Flat(Shapes.Circle(Grid.P(x, y), 0.55f * Grid.Unit), P.WoodLight);
        s.Face(P.Hex("#6FA84A"), P.AutumnDark, Lips);
        s.Part(Shapes.Polygon([Grid.P(22, 28), Grid.P(24, 21), Grid.P(40, 21), Grid.P(42, 28), Grid.P(35, 23), Grid.P(29, 24)]), hair, 1.2f);
        // a pointed green hat whose tip flops to the left, a violet band and a gold star
        s.Part(WorldArt.Ellipse(Grid.P(32, 21), 18 * Grid.Unit, 3.9f * Grid.Unit), look.Main);
        s.Part(Shapes.Polygon([Grid.P(23, 20.5f), Grid.P(41, 20.5f), Grid.P(37, 10), Grid.P(30, 5.5f), Grid.P(18, 8.5f), Grid.P(27, 10.5f)]), look.Main);
        s.Part(Shapes.Polygon([Grid.P(23.8f, 16.8f), Grid.P(39.8f, 16.8f), Grid.P(41, 20.5f), Grid.P(23, 20.5f)]), look.Accent, 1f);
        s.Flat(Shapes.Star(Grid.P(32, 18.7f), 2.6f * Grid.Unit, 1.1f * Grid.Unit), Gold);
    }

    private static void Rogue(Sitter s)
    {
        var look = BattleLook.Of("HERO_ROGUE");
        var hood = P.Lighter(look.Main, 0.1f);
        s.Backdrop(P.Dusk);
        // the dagger's hilt over the shoulder, behind the cloak
        s.Part(Grid.Stroke(47, 44, 54, 32, 2.8f), Leather, 1f);
        s.Part(Grid.Stroke(43.5f, 41, 51, 45.5f, 2.2f), Steel, 1f);
        s.Part(Shapes.Circle(Grid.P(54.5f, 31), 2 * Grid.Unit), Steel, 1f);
        s.Part(WorldArt.Ellipse(Grid.P(32, 28), 14.5f * Grid.Unit, 16 * Grid.Unit), hood);
        s.Neck(Skin);
        s.Bust(look.Main);
        s.Part(Grid.Stroke(18, 50, 44, 66, 3.6f), Leather, 1f);
        s.Part(Shapes.RoundedRect(28.5f * Grid.Unit, 55 * Grid.Unit, 33.5f * Grid.Unit, 60 * Grid.Unit, 1 * Grid.Unit), Steel, 1f);
        s.Head(Skin);
        s.Face(P.Hex("#C8902F"), Ink, Lips, stern: true);
        // the red mask over nose and mouth, and the hood drawn low over the brow
        s.Part(Inside(Shapes.Grow(s.HeadShape, 0.8f * Grid.Unit), p => Grid.P(0, 32).Y - p.Y), look.Accent);
        s.Flat(Grid.Stroke(25, 36.5f, 39, 36.5f, 0.7f), P.Darker(look.Accent, 0.3f));
        s.Flat(Inside(s.HeadShape, p => p.Y - Grid.P(0, 26.5f).Y), Ink.WithAlpha(0.3f));
        var rim = Cut(WorldArt.Ellipse(Grid.P(32, 28), 14 * Grid.Unit, 15.5f * Grid.Unit), WorldArt.Ellipse(Grid.P(32, 32), 10.2f * Grid.Unit, 12.2f * Grid.Unit));
        s.Part(Inside(rim, p => p.Y - Grid.P(0, 42).Y), hood);
    }

    private static void Wizard(Sitter s)
    {
        var look = BattleLook.Of("HERO_WIZARD");
        var beard = P.Hex("#ECEEF2");
        var skin = P.Hex("#E8B98A");
        s.Backdrop(P.Sand);
        s.Neck(skin);
        s.Bust(look.Main);
        foreach (var (x, y) in new[] { (16f, 56f), (47f, 54f), (24f, 62f), (52f, 62f) })
            s.Flat(Shapes.Star(Grid.P(x, y), 2.2f * Grid.Unit, 0.9f * Grid.Unit), Gold);
        s.Ears(skin);
        s.Head(skin);
        s.Face(P.KingdomBlue, beard, Lips, old: true);
        // the long beard and moustache hide the mouth; a round nose over them
        s.Part(Shapes.Polygon([Grid.P(21.5f, 31), Grid.P(25, 36), Grid.P(39, 36), Grid.P(42.5f, 31), Grid.P(44, 41), Grid.P(39, 53), Grid.P(32, 63), Grid.P(25, 53), Grid.P(20, 41)]), beard);
        s.Part(WorldArt.Ellipse(Grid.P(28.5f, 36.5f), 4.5f * Grid.Unit, 2 * Grid.Unit), beard, 1f);
        s.Part(WorldArt.Ellipse(Grid.P(35.5f, 36.5f), 4.5f * Grid.Unit, 2 * Grid.Unit), beard, 1f);
        s.Part(WorldArt.Ellipse(Grid.P(32, 33), 2.4f * Grid.Unit, 2.8f * Grid.Unit), P.Darker(skin, 0.08f), 1f);
        // the tall hat with its stars and moon
        s.Part(WorldArt.Ellipse(Grid.P(32, 21), 19 * Grid.Unit, 4 * Grid.Unit), look.Main);
        s.Part(Shapes.Polygon([Grid.P(22, 20.5f), Grid.P(42, 20.5f), Grid.P(37, 11), Grid.P(40, 4.5f), Grid.P(33, 7.5f), Grid.P(28, 12)]), look.Main);
        s.Flat(Shapes.Star(Grid.P(30, 15), 2.4f * Grid.Unit, 1 * Grid.Unit), Gold);
        s.Flat(Shapes.Star(Grid.P(36.5f, 11), 1.6f * Grid.Unit, 0.7f * Grid.Unit), Gold);
        s.Flat(Cut(Shapes.Circle(Grid.P(36, 17), 2.4f * Grid.Unit), Shapes.Circle(Grid.P(37.2f, 16.2f), 2 * Grid.Unit)), look.Accent);
    }

    private static void Dragon(Sitter s)
    {
        var look = BattleLook.Of("HERO_GOLDEN_DRAGON");
        var belly = P.Hex("#F4DC8A");
        s.Backdrop(P.Tiles);
        // the neck rises from the lower right, its belly plates towards the viewer
        s.Part(Shapes.Polygon([Grid.P(30, 66), Grid.P(58, 66), Grid.P(52, 48), Grid.P(46, 36), Grid.P(36, 31), Grid.P(28, 40)]), look.Main);
        s.Part(Shapes.Polygon([Grid.P(30, 66), Grid.P(39, 66), Grid.P(33, 48), Grid.P(31, 38), Grid.P(28, 40)]), belly, 1f);
        foreach (var y in new[] { 45f, 51f, 57f, 62f })
            s.Flat(Grid.Stroke(29.5f + (y - 45) * 0.05f, y, 34.5f + (y - 45) * 0.2f, y - 1, 0.6f), P.Darker(look.Main, 0.25f));
        foreach (var (x, y) in new[] { (49f, 36f), (53.5f, 45f), (56.5f, 55f) })
            s.Part(Shapes.Polygon([Grid.P(x - 3, y + 1), Grid.P(x + 4, y - 3), Grid.P(x + 1, y + 4)]), look.Accent, 1f);
        // horns swept back, the head, the long snout with its nostril, brow ridge and a fang
        s.Part(Shapes.Polygon([Grid.P(38, 20), Grid.P(52, 7), Grid.P(43, 22)]), P.Parchment, 1f);
        s.Part(Shapes.Polygon([Grid.P(41, 24), Grid.P(57, 16), Grid.P(44, 27)]), P.Parchment, 1f);
        s.Part(WorldArt.Ellipse(Grid.P(35, 27), 11 * Grid.Unit, 9 * Grid.Unit), look.Main);
        s.Part(Shapes.Polygon([Grid.P(27, 21.5f), Grid.P(13, 25.5f), Grid.P(10.5f, 30), Grid.P(13, 33), Grid.P(29, 34)]), look.Main);
        s.Part(Shapes.Polygon([Grid.P(14, 32), Grid.P(30, 32.5f), Grid.P(30, 36.5f), Grid.P(17, 35.5f)]), P.Darker(look.Main, 0.12f), 1f);
        s.Flat(Shapes.Polygon([Grid.P(20, 32.3f), Grid.P(22.5f, 32.3f), Grid.P(21.2f, 35.2f)]), P.Foam);
        s.Flat(WorldArt.Ellipse(Grid.P(14.5f, 27.2f), 1.3f * Grid.Unit, 0.8f * Grid.Unit), Ink);
        s.Part(WorldArt.Ellipse(Grid.P(30.5f, 24.5f), 3 * Grid.Unit, 2.1f * Grid.Unit), P.Hex("#F08A2C"), 1f);
        s.Flat(WorldArt.Ellipse(Grid.P(30.7f, 24.5f), 0.6f * Grid.Unit, 1.8f * Grid.Unit), Ink);
        s.Flat(Grid.Stroke(26, 21.5f, 34, 20.5f, 1.6f), P.Darker(look.Main, 0.3f));
        foreach (var (x, y) in new[] { (40f, 24f), (43f, 29f), (38f, 31f) })
            s.Flat(Arc(x, y, 1.6f, 0.5f, lower: true), P.Darker(look.Main, 0.25f));
    }

    /// <summary>The stroke of half a ring: its lower half (a smile) or upper half (a closed, laughing eye).</summary>
    private static Func<Vector2, float> Arc(float x, float y, float radius, float width, bool lower)
    {
        var ring = Shapes.Ring(Grid.P(x, y), radius * Grid.Unit, width * Grid.Unit);
        var middle = y * Grid.Unit;
        return lower ? Inside(ring, p => middle - p.Y) : Inside(ring, p => p.Y - middle);
    }

    private static Func<Vector2, float> Inside(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    private static Func<Vector2, float> Cut(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    /// <summary>
    /// One portrait being painted: what it draws is kept inside the medallion, each part lit from the upper left (a
    /// step lighter there, a step darker to the lower right) and edged in ink. The head, the neck, the shoulders and
    /// the face share one build, so every character sits alike.
    /// </summary>
    private sealed class Sitter(PixelImage image, bool happy, bool rimmed)
    {
        private const float Inner = 30f;
        private const float RimInner = 27.2f;
        private readonly Func<Vector2, float> _disc = Shapes.Circle(Grid.P(32, 32), (rimmed ? RimInner : Inner) * Grid.Unit);

        public PixelImage Image => image;

        public readonly Func<Vector2, float> HeadShape = WorldArt.Ellipse(Grid.P(32, 29), 10.2f * Grid.Unit, 11.8f * Grid.Unit);

        public void Backdrop(Color colour) =>
            image.FillDistance(_disc, p => Color.Lerp(P.Lighter(colour, 0.25f), P.Darker(colour, 0.12f), Math.Clamp((p.X + p.Y) / (2f * Size), 0f, 1f)));

        /// <summary>A part filled with its colour, lit, and edged in ink <paramref name="edge"/> grid units wide.</summary>
        public void Part(Func<Vector2, float> shape, Color colour, float edge = 1.5f)
        {
            var clipped = Inside(shape, _disc);
            var (light, shade) = (P.Lighter(colour, 0.22f), P.Darker(colour, 0.2f));
            image.FillDistance(Inside(Shapes.Grow(shape, edge * Grid.Unit * 0.5f), _disc), Ink.WithAlpha(0.85f));
            image.FillDistance(Shapes.Grow(clipped, -edge * Grid.Unit * 0.5f), p => Color.Lerp(light, shade, Math.Clamp((p.X + p.Y) / (1.4f * Size) - 0.15f, 0f, 1f)));
        }

        public void Flat(Func<Vector2, float> shape, Color colour) => image.FillDistance(Inside(shape, _disc), colour);

        public void Neck(Color skin) => Part(Shapes.RoundedRect(27.5f * Grid.Unit, 34 * Grid.Unit, 36.5f * Grid.Unit, 48 * Grid.Unit, 2 * Grid.Unit), P.Darker(skin, 0.1f), 1.2f);

        public void Bust(Color coat) => Part(Shapes.Grow(Shapes.Polygon([Grid.P(7, 68), Grid.P(11, 53), Grid.P(19, 46.5f), Grid.P(45, 46.5f), Grid.P(53, 53), Grid.P(57, 68)]), 1.5f * Grid.Unit), coat);

        public void Ears(Color skin)
        {
            Part(WorldArt.Ellipse(Grid.P(21.8f, 30), 2.4f * Grid.Unit, 3.2f * Grid.Unit), skin, 1.2f);
            Part(WorldArt.Ellipse(Grid.P(42.2f, 30), 2.4f * Grid.Unit, 3.2f * Grid.Unit), skin, 1.2f);
        }

        public void Head(Color skin)
        {
            Part(HeadShape, skin, 1.4f);
            // the lower right of the face turns from the light
            Flat(Cut(Shapes.Grow(HeadShape, -0.7f * Grid.Unit), WorldArt.Ellipse(Grid.P(30.5f, 27), 10.4f * Grid.Unit, 12 * Grid.Unit)), P.Darker(skin, 0.16f).WithAlpha(0.6f));
        }

        /// <summary>The eyes, brows, nose, mouth and cheeks. Happy: laughing eyes shut in arcs, raised brows, an open
        /// smile and rosier cheeks; stern: brows drawn down to the nose; old: heavy brows over small eyes.</summary>
        public void Face(Color iris, Color brows, Color lips, bool stern = false, bool old = false)
        {
            var blush = P.Hex("#E8807A").WithAlpha(happy ? 0.5f : 0.28f);
            Flat(WorldArt.Ellipse(Grid.P(26, 34), 2.4f * Grid.Unit, 1.4f * Grid.Unit), blush);
            Flat(WorldArt.Ellipse(Grid.P(38, 34), 2.4f * Grid.Unit, 1.4f * Grid.Unit), blush);
            foreach (var x in new[] { 27.6f, 36.4f })
            {
                if (happy)
                {
                    Flat(Arc(x, 30.4f, 2f, 1.1f, lower: false), Ink);
                    continue;
                }
                var (rx, ry) = old ? (1.7f, 1.1f) : (2.1f, 1.7f);
                Flat(WorldArt.Ellipse(Grid.P(x, 29.6f), rx * Grid.Unit, ry * Grid.Unit), Color.White);
                Flat(Shapes.Circle(Grid.P(x + 0.3f, 29.8f), (ry - 0.3f) * Grid.Unit), iris);
                Flat(Shapes.Circle(Grid.P(x + 0.3f, 29.8f), (ry - 0.9f) * Grid.Unit), Ink);
                Flat(Shapes.Circle(Grid.P(x - 0.2f, 29.2f), 0.4f * Grid.Unit), Color.White);
                Flat(Arc(x, 29.8f, rx, 0.7f, lower: false), Ink);
            }
            var lift = happy ? -1f : 0f;
            var (inner, outer) = stern ? (25.6f + lift, 24.4f + lift) : (25.2f + lift, 25.6f + lift);
            var width = old ? 2.2f : 1.1f;
            Flat(Grid.Stroke(30, inner, 25, outer, width), brows);
            Flat(Grid.Stroke(34, inner, 39, outer, width), brows);
            Flat(Grid.Stroke(32.4f, 31, 33, 33.4f, 0.8f), P.Darker(Skin, 0.3f).WithAlpha(0.7f));
            if (happy)
            {
                var mouth = Inside(Shapes.Circle(Grid.P(32, 35.3f), 3.4f * Grid.Unit), p => Grid.P(0, 35.3f).Y - p.Y);
                Flat(Shapes.Grow(mouth, 0.4f * Grid.Unit), Ink);
                Flat(mouth, P.Hex("#6B2A2A"));
                Flat(Inside(Shapes.Circle(Grid.P(32, 39.4f), 2.2f * Grid.Unit), mouth), P.Hex("#D9707A"));
                return;
            }
            Flat(Arc(32, 34.2f, 2.8f, 0.9f, lower: true), lips);
        }

        /// <summary>The medallion's edge: a rim of <paramref name="rim"/>'s colour for a hero, an ink ring for a speaker.</summary>
        public void Finish(Color? rim)
        {
            if (rim is { } colour)
            {
                var ring = Shapes.Ring(Grid.P(32, 32), 29.4f * Grid.Unit, 4.4f * Grid.Unit);
                image.FillDistance(Shapes.Grow(ring, 0.8f * Grid.Unit), Ink);
                image.FillDistance(ring, Grid.Lit(colour, 0.35f, -0.2f));
                image.FillDistance(Shapes.Ring(Grid.P(32, 32), 30.2f * Grid.Unit, 0.8f * Grid.Unit), P.Lighter(colour, 0.4f).WithAlpha(0.7f));
                return;
            }
            image.FillDistance(Shapes.Outline(_disc, 2.5f * Grid.Unit), Ink);
        }
    }

    /// <summary>"icon_hero_{id}[_mini]", "icon_hero_reward_{id}", "icon_card_{id}", "icon_{id}_hero[_outline]": the hero's portrait; a
    /// shield for an id no hero has.</summary>
    public static readonly SpriteRecipe HeroRecipe = new("heroes", HeroName(), m => Hero(m.Value, m.Groups["id"].Value) ?? Emblem(m.Groups["id"].Value, Shield));

    /// <summary>"portrait_{speaker}_{expression}": a dialog speaker's portrait.</summary>
    public static readonly SpriteRecipe SpeakerRecipe = new("portraits", SpeakerName(),
        m => Speaker(m.Value, m.Groups["id"].Value, m.Groups["expression"].Value));

    [GeneratedRegex("^icon_(?<id>.+?)_hero(_outline)?$|^icon_(hero|card)_(reward_)?(?<id>.+?)(_mini)?$", NameOptions)]
    private static partial Regex HeroName();

    [GeneratedRegex("^" + ScreenIconNames.PortraitPrefix + "(?<id>.+)_(?<expression>[^_]+)$", NameOptions)]
    private static partial Regex SpeakerName();

    private static void Shield(PixelImage img, Color color)
    {
        var shield = Shapes.Polygon([new(8, 6), new(56, 6), new(56, 34), new(32, 60), new(8, 34)]);
        img.FillShape(shield, p => ProceduralSprites.Gradient(p, 64, ProceduralSprites.Lighten(color, 0.3f), color));
        img.FillShape(Shapes.Outline(shield, 3f), ProceduralSprites.Lighten(color, -0.4f));
        // a sword, point up: blade, cross-guard, grip and pommel
        img.FillShape(Shapes.Polygon([new(32, 12), new(36, 18), new(36, 38), new(28, 38), new(28, 18)]), new Color(0.9f, 0.92f, 0.95f));
        img.FillShape(Shapes.RoundedRect(21, 38, 43, 42, 2), new Color(0.83f, 0.69f, 0.22f));
        img.FillShape(Shapes.RoundedRect(30, 42, 34, 50, 1), new Color(0.42f, 0.27f, 0.13f));
        img.FillShape(Shapes.Circle(new Vector2(32, 52), 3), new Color(0.83f, 0.69f, 0.22f));
    }
}
