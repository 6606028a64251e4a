/*
 * Checks the painted characters against the game's content: dialog scripts, heroes and units are
 * read from the content folder, and each picture is looked up or painted by the name built for it.
 * Pictures are compared by a hash of their pixels, which shows two names sharing one image. The
 * battlefield tests measure instead, turning pixels into world units and comparing them with the
 * layout values of BattleViewTemplates. Those tests collect their faults in a list, so a failure
 * reports them together.
 */
using System.Numerics;
using System.Security.Cryptography;
using Duskwold.Content.Battle;
using Duskwold.Content.Castle;
using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.TestSupport;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.UI;

/// <summary>Every character the content names is painted as itself: the dialogs' speakers in the expressions their
/// lines ask for, each hero and each unit of the bundle; and the figures on the battlefield are large enough to read
/// while each stays under its stack's health bar and inside its hex.</summary>
public class CharacterArtTests
{
    private readonly SpriteCatalogue _sprites;

    /// <summary>
    /// The game's own sprites are registered on top of the procedural catalogue, and the lookups by
    /// name below go through the result. xUnit runs this again for each test.
    /// </summary>
    public CharacterArtTests()
    {
        _sprites = ProceduralSprites.CreateCatalogue(new Log());
        GameSprites.Register(_sprites);
    }

    private static JObject GameData(string file) => JObject.Parse(File.ReadAllText(Path.Combine(Checkout.Content, "bundle", "gameData", file)));

    /// <summary>
    /// Covers the pixel data only, not the name, atlas or dimensions, so equal hashes mean the same
    /// picture under whatever name.
    /// </summary>
    private static string Hash(Sprite sprite) => Convert.ToHexString(SHA256.HashData(sprite.Texture.Pixels));

    [Fact]
    public void Every_speaker_the_dialogs_stage_has_a_portrait_of_their_own_in_each_expression_their_lines_ask_for()
    {
        var speakers = new SortedSet<string>();
        // Seeded with "normal", so that expression is checked even if no line asks for it.
        var expressions = new SortedSet<string> { "normal" };
        foreach (var line in Directory.GetFiles(Path.Combine(Checkout.Content, "scripts"), "*.txt").SelectMany(File.ReadLines))
        {
            var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Reads the second word of a CHARACTER line and leaves out the narrator. From a SAY
            // line the third word is taken: "SAY someone angry" adds "angry", while NO_WAIT in
            // that place is an option and no expression.
            if (words is ["CHARACTER", var speaker, ..] && speaker != DialogMessage.NarratorId)
                speakers.Add(speaker);
            if (words is ["SAY", _, var expression, ..] && expression != "NO_WAIT")
                expressions.Add(expression);
        }

        // Guards against an empty pass: with no scripts read, the loops below would have nothing
        // to check.
        Assert.True(speakers.Count >= 2 && expressions.Count >= 2, $"{string.Join(", ", speakers)}; {string.Join(", ", expressions)}");
        var pictures = new List<string>();
        foreach (var speaker in speakers)
        {
            // Each speaker is tried with the whole set of expressions, not just those in their own
            // lines. Three speakers and four expressions make twelve pictures, which must all
            // differ.
            foreach (var expression in expressions)
            {
                var name = ScreenIconNames.Portrait(speaker, expression);
                var portrait = _sprites.Get(name)!;
                Assert.Equal("portraits", portrait.Atlas);
                Assert.True(Hash(CharacterPortraits.Stranger("stand-in", speaker, expression)) != Hash(portrait), $"{name} is the stand-in villager");
                pictures.Add(Hash(portrait));
            }
        }
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void Every_hero_has_a_portrait_of_their_own_for_cards_and_popups_and_a_figure_where_they_stand()
    {
        // The picture given for a name that is no hero. Its width differs from a real card's, so
        // comparing widths tells whether a hero fell back to it.
        var shield = _sprites.Get("icon_card_not_a_hero")!;
        var (portraits, icons, seated) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var (id, _) in GameData("heroes.json"))
        {
            var card = _sprites.Get("icon_card_" + id.ToLowerInvariant())!;
            Assert.True(("heroes", CharacterPortraits.Size) == (card.Atlas, card.Texture.Width), id);
            Assert.NotEqual(shield.Texture.Width, card.Texture.Width);
            // The card, mini, plain and reward names must lead to one and the same portrait. The
            // unit icon below is a separate picture with its own distinctness check.
            Assert.Equal(Hash(card), Hash(_sprites.Get("icon_hero_" + id.ToLowerInvariant() + "_mini")!));
            Assert.Equal(Hash(card), Hash(_sprites.Get("icon_hero_" + id.ToLowerInvariant())!));
            Assert.Equal(Hash(card), Hash(_sprites.Get("icon_hero_reward_" + id.ToLowerInvariant())!));
            portraits.Add(Hash(card));
            icons.Add(Hash(_sprites.Get("icon_unit_hero_" + id.ToLowerInvariant())!));
            // Assert.Single fails on none and on more than one, so each hero has exactly one place
            // in the castle layout, and that entry supplies the rarity and look for the seated
            // figure.
            var (_, rarity, look) = Assert.Single(CastleLayout.Heroes, h => h.HeroId == id);
            seated.Add(Hash(CastleSprites.Create(CastleSprites.HeroPrefix + rarity + "_" + look)!));
        }

        Assert.True(portraits.Count >= 6);
        foreach (var pictures in new[] { portraits, icons, seated })
            Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void Every_unit_of_the_bundle_has_a_figure_of_its_own_on_the_field_and_in_its_icon()
    {
        // Serves like the shield for heroes: the picture for an unknown unit, told apart by its
        // width.
        var stand = _sprites.Get("icon_unit_not_a_unit")!;
        var (icons, figures) = (new List<string>(), new List<string>());
        foreach (var (id, row) in GameData("units.json"))
        {
            var icon = _sprites.Get((string)row!["icon"]!)!;
            Assert.True(("units", BattleSprites.IconSize) == (icon.Atlas, icon.Texture.Width), id);
            Assert.NotEqual(stand.Texture.Width, icon.Texture.Width);
            icons.Add(Hash(icon));
            // The look is found by the row's "unit" value, not by its key in the file, which
            // serves only to name the failing row.
            var look = BattleLook.Find((string)row["unit"]!);
            Assert.True(look is not null, id);
            figures.Add(Hash(BattleSprites.FramesOf(look).Frame(FigurePose.Idle, 0f, facingRight: false)));
        }

        Assert.True(icons.Count >= 14);
        Assert.Equal(icons.Count, icons.Distinct().Count());
        Assert.Equal(figures.Count, figures.Distinct().Count());
    }

    /// <summary>In every frame and both facings, on every place of its stack: a figure's solid pixels stand at least
    /// three quarters of a unit tall (about twenty pixels at the battle's zoom), reach no higher than the bottom of the
    /// stack's health bar and no wider than its hex, so neither the stack beside it nor the bar is covered.</summary>
    [Fact]
    public void On_the_field_a_figure_reads_and_stays_under_its_stack_s_health_bar_and_inside_its_hex()
    {
        const float BarHalfHeight = 18f / 2f / BattleViewTemplates.CanvasUnitsPerWorldUnit;
        // Half the width of a hex standing on a corner, with CellSize as the distance from middle
        // to corner: about 0.866 of it.
        var hexHalfWidth = MathF.Sqrt(3f) / 2f * BattleField.CellSize;
        var faults = new List<string>();
        foreach (var look in BattleLook.All)
        {
            var frames = BattleSprites.FramesOf(look);
            for (var pose = 0; pose < BattleFigurePainter.FramesPerPose.Length; pose++)
            {
                for (var frame = 0; frame < BattleFigurePainter.FramesPerPose[pose]; frame++)
                {
                    foreach (var right in new[] { false, true })
                    {
                        // Samples the middle of each frame's share of the pose, so rounding cannot
                        // slip to a neighbour. With four frames the times are 0.125, 0.375, 0.625
                        // and 0.875.
                        var sprite = frames.Frame((FigurePose)pose, (frame + 0.5f) / BattleFigurePainter.FramesPerPose[pose], right);
                        var (left, top, far, bottom) = SolidBounds(sprite);
                        // The pivot is a fraction measured from the bottom, while pixel rows count
                        // from the top, hence 1 - Y. A pivot Y of 0 lands on the image's lower
                        // edge.
                        var pivot = new Vector2(sprite.Pivot.X * sprite.Texture.Width, (1f - sprite.Pivot.Y) * sprite.Texture.Height);
                        var height = (pivot.Y - top) / sprite.PixelsPerUnit;
                        // Takes the longer side, as a weapon or a stride can make a figure reach
                        // further one way than the other.
                        var reach = MathF.Max(pivot.X - left, far - pivot.X) / sprite.PixelsPerUnit;
                        // A fallen figure may lie flat, so Dead is exempt from the minimum height
                        // but not from the two limits below.
                        if ((FigurePose)pose != FigurePose.Dead && (bottom - top) / sprite.PixelsPerUnit < 0.75f)
                            faults.Add($"{sprite.Name} is {(bottom - top) / sprite.PixelsPerUnit:0.00} units tall");
                        foreach (var place in BattleViewTemplates.Places(look))
                        {
                            // A figure's place shifts it within the stack, so its offset is added
                            // before comparing. The bar's position is its middle, and taking off
                            // half its height gives its lower edge.
                            if (place.Y + height > BattleViewTemplates.HealthBarHeight - BarHalfHeight)
                                faults.Add($"{sprite.Name} at {place} reaches {place.Y + height:0.00}, into the health bar");
                            if (MathF.Abs(place.X) + reach > hexHalfWidth)
                                faults.Add($"{sprite.Name} at {place} reaches {MathF.Abs(place.X) + reach:0.00} from the hex's middle");
                        }
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A hit's number, wherever its random offset puts it, comes to rest with its label wholly above the
    /// stack's health bar: the bar and its count stay readable while the number shows.</summary>
    [Fact]
    public void A_damage_number_comes_to_rest_above_its_stack_s_health_bar()
    {
        var labelHalf = BattleViewTemplates.DamageLabelSize.Y / 2f / BattleViewTemplates.CanvasUnitsPerWorldUnit;
        // Works out the lowest possible resting place: the largest downward offset, the smallest
        // rise, and half a label below its middle. If that clears the bar, every other offset and
        // rise does too.
        var faults = BattleLook.All
            .Select(look => (look.Id, Bottom: BattleViewTemplates.EffectsHeight(look) - BattleViewTemplates.EffectMaxOffset.Y + BattleViewTemplates.DamageNumbersRise.Min - labelHalf))
            .Where(rest => rest.Bottom < BattleViewTemplates.HealthBarTop)
            .Select(rest => $"{rest.Id}: a number's label rests from {rest.Bottom:0.00}, under the bar's top at {BattleViewTemplates.HealthBarTop:0.00}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Finds the box around pixels more than half opaque, so soft edges and faint shadows do not
    /// count. Right and bottom are exclusive: a lone pixel at (3, 5) gives (3, 5, 4, 6), a width
    /// and height of 1.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) SolidBounds(Sprite sprite)
    {
        var image = sprite.Texture;
        // Starts inside out, so the first solid pixel sets all four sides. An image without one
        // keeps these values, and its negative height is reported as too small in any pose but
        // Dead.
        var (left, top, right, bottom) = (image.Width, image.Height, -1, -1);
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image.GetPixel(x, y).A > 0.5f)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
        return (left, top, right, bottom);
    }
}
