using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Content.Battle;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared;
using Velmora.Core.Game.UI.Kit;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The game's icon names, painted on first use (docs/ui.md):
/// <list type="bullet">
/// <item>"icon_currency_{id}[_big][_outline]": the currency's own glyph (<see cref="CurrencyIcons"/>), and the production bars' pieces "icon_roll_{id}_{bg|fill}", "icon_bar_{id}_{bg|fill|outline}";</item>
/// <item>"icon_building_{key}": the building's world picture; "icon_clock", "icon_video", "icon_gift[_open]", "icon_population", "icon_info", "icon_arrow_up", "icon_build_job", "icon_improvement[_{id}]", "icon_castle_improvement_{id}" (a castle research), "icon_excavation", "icon_queue", "icon_output_multiplier", "icon_noads_widget", "icon_noads_menu_crown_outline": painted (<see cref="ScreenIcons"/>); "icon_castle[_{room}]": the room's tile (<see cref="CastleRoomIcons"/>); "icon_hero_{id}[_mini]", "icon_card_{id}", "icon_{id}_hero[_outline]": the hero's portrait (<see cref="CharacterPortraits"/>; a shield for an id no hero has); "portrait_{speaker}_{expression}": a dialog speaker's portrait;</item>
/// <item>"icon_unit_{id}": the unit's battle figure (<see cref="BattleSprites"/>; a plain figure for an id no unit has), but "icon_unit_weaknesses" and "icon_unit_resistance" (and "icon_units_weak_{damage}", "icon_units_resist_{damage}") are the unit's marks (<see cref="SkillIcons"/>); chests, collection cards, the rewards' ribbons and plates (<see cref="ChestIcons"/>); "icon_medal_{type}[_small]": a medal;</item>
/// <item>"icon_event_{attr}[_outline]": a star; "icon_star_{shape}{metal}_{filled|empty|rank_up}": a hero tier star of that rank; "card_witch_{x}": a witch's card (<see cref="WitchCardSprites"/>); "icon_blessing_{id}": a blessing's rune stone (<see cref="BlessingIcons"/>); "icon_artifact_{id}[_big]": the artifact's relic (<see cref="ArtifactIcons"/>); "icon_skill_{id}": the combat skill's medallion (<see cref="SkillIcons"/>); "icon_region_{id}", "icon_location_{id}", "icon_lock", "icon_poi_{kind}": the map's lands and pins (<see cref="MapSprites"/>);</item>
/// <item>the inline marks of texts: an attribute in "attributes_atlas" and a hero task's "icon_menu_heroes_{task}" (<see cref="MarkIcons"/>), a damage type in "damage_atlas" and a status in "statuses_atlas" (the battle's own badges, <see cref="BattleSprites"/>).</item>
/// </list>
/// A name no painter has a picture of has none: the catalogue logs it, and the sprite names' test and the content check fail on it.
/// Colours come from a stable hash of the id where the id has no colour of its own.
/// </summary>
public static partial class GameSprites
{
    public const string Marker = "icon_interrogant";

    /// <summary>Adds the game's icons to the catalogue once.</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        if (catalogue.Contains(Marker))
        {
            return;
        }

        catalogue.Add(new Sprite("defaultAvatar", ScreenIcons.PaintAvatar("defaultAvatar", "").Texture, "avatars"));
        catalogue.Add(new Sprite("no_card", Paint(48, 64, (img, _) =>
        {
            img.FillShape(Shapes.RoundedRect(2, 2, 46, 62, 6), new Color(0.3f, 0.3f, 0.33f));
            PixelFont.Draw(img, "?", 24, 32, 4f, new Color(0.75f, 0.75f, 0.78f));
        }), UiAtlas));
        catalogue.Add(new Sprite(Marker, Paint(IconSize, IconSize, (img, _) =>
        {
            img.FillShape(Shapes.Circle(new Vector2(32, 32), 30), new Color(0.35f, 0.45f, 0.75f));
            PixelFont.Draw(img, "?", 32, 32, 5f, Color.White);
        }), UiAtlas));

        void Rule(string atlas, Regex pattern, Func<Match, Sprite?> paint) => catalogue.AddRecipe(new SpriteRecipe(atlas, pattern, paint));

        ChestIcons.Register(catalogue);
        Rule("currency", CurrencyName(), CurrencyIcon);
        // the rewards' currency of the adventures and the battles is their victory points
        Rule("currency", RewardsCurrencyName(), m => CurrencyIcons.Paint(m.Value, "victory_points", IconSize, outline: true));
        Rule("buildings", BuildingName(), m => ScreenIcons.Building(m.Value, m.Groups["id"].Value));
        Rule("heroes", HeroName(), m => CharacterPortraits.Hero(m.Value, m.Groups["id"].Value) ?? Icon(m.Groups["id"].Value, Shield));
        Rule("portraits", SpeakerName(), m => CharacterPortraits.Speaker(m.Value, m.Groups["id"].Value, m.Groups["expression"].Value));
        Rule("currency", BarPieceName(), m => CurrencyIcons.PaintBarPiece(m.Value, m.Groups["id"].Value, m.Groups["dial"].Value == "roll", m.Groups["piece"].Value));
        Rule("icons", UnitTraitName(), m => SkillIcons.PaintTrait(m.Value, m.Groups["id"].Value.StartsWith("weak", StringComparison.OrdinalIgnoreCase)));
        Rule("units", UnitName(), m => BattleSprites.Icon(m.Value, m.Groups["id"].Value) ?? Icon(m.Groups["id"].Value, Figure));
        Rule("medals", MedalName(), m => Icon(m.Groups["id"].Value, Medal, m.Groups["small"].Success ? 32 : IconSize));
        Rule("events", EventName(), m => Icon(m.Groups["id"].Value, StarBadge));
        Rule("stars", HeroStarName(), m => HeroStar(m.Value, m.Groups["shape"].Value, m.Groups["metal"].Value, m.Groups["kind"].Value));
        Rule("cards", CardName(), m => WitchCardSprites.Paint(m.Value, m.Groups["id"].Value));
        Rule("artifacts", ArtifactName(), m => ArtifactIcons.Paint(m.Value, m.Groups["id"].Value, m.Groups["big"].Success));
        Rule("icons", SkillName(), m => SkillIcons.Paint(m.Value, m.Groups["id"].Value));
        Rule("icons", FixedIconName(), m => FixedIcons[m.Value](m.Value));
        Rule("avatars", AvatarName(), m => ScreenIcons.PaintAvatar(m.Value, m.Groups["role"].Value.ToLowerInvariant()));
        Rule("mine", MineName(), m => MineSprites.Paint(m.Value));
        Rule("map", MapName(), m => MapSprites.Paint(m.Value));
        Rule("icons", ImprovementName(), m => ScreenIcons.PaintImprovement(m.Value, ColorFor(m.Groups["id"].Success ? m.Groups["id"].Value : m.Value)));
        Rule("icons", CastleImprovementName(), m => ScreenIcons.PaintImprovement(m.Value, ColorFor(m.Groups["id"].Value)));
        Rule("icons", CastleRoomName(), m => CastleRoomIcons.Paint(m.Value));
        Rule("icons", BlessingName(), m => BlessingIcons.Paint(m.Value, m.Groups["id"].Value));
        Rule("icons", ViewName(), m => MapSprites.PaintView(m.Value, m.Groups["id"].Value));
        Rule("icons", MapIconName(), m => MapSprites.PaintIcon(m.Value));
        Rule("icons", NoAdsName(), m => ScreenIcons.PaintNoAds(m.Value, royal: m.Groups["royal"].Success));
        Rule("icons", HeroTaskName(), m => MarkIcons.PaintTask(m.Value));
        Rule(MarkIcons.Atlas, InlineName(), m => MarkIcons.PaintAttribute(m.Value));
        Rule(DamageAtlas, InlineName(), m => Enum.TryParse<eDamageType>(m.Value, ignoreCase: true, out var type) && Enum.IsDefined(type) ? BattleSprites.DamageType(type) : null);
        Rule(StatusAtlas, InlineName(), m => Enum.TryParse<eStatusEffectType>(m.Value, ignoreCase: true, out var status) && Enum.IsDefined(status) ? BattleSprites.Status(status) : null);
    }

    /// <summary>The atlases of the damage types' and the statuses' inline marks.</summary>
    public const string DamageAtlas = Duskwold.UI.Screens.Battles.Services.BattleSkillDescriptionService.DAMAGE_SPRITES_ASSET_NAME;
    public const string StatusAtlas = Duskwold.UI.Screens.Battles.Services.BattleSkillDescriptionService.STATUS_EFFECT_SPRITES_ASSET_NAME;

    /// <summary>The currency icons, painted once per run and shared by every catalogue.</summary>
    private static readonly MadeOncePerName<Sprite?> PaintedCurrencyIcons = new();

    private static Sprite? CurrencyIcon(Match m) => PaintedCurrencyIcons.Get(m.Value, m, static (name, m) =>
        CurrencyIcons.Paint(name, m.Groups["id"].Value, m.Groups["big"].Success ? IconSize * 2 : IconSize, m.Groups["outline"].Success));

    /// <summary>Paints the currency icons of these names on the thread pool now, side by side (each paints its own
    /// image), so the HUD and the city's buildings find them painted; a name that is not a currency icon's is skipped.</summary>
    public static Task PaintCurrencyIconsAhead(IEnumerable<string> names) => Task.Run(() =>
        Parallel.ForEach(names.Select(name => CurrencyName().Match(name)).Where(m => m.Success), m => CurrencyIcon(m)));

    /// <summary>
    /// Makes and runs a name pattern on the thread pool now: the first use of any generated pattern builds the search
    /// tables they all share (tens of milliseconds), which the thread that registers the icons then finds made.
    /// </summary>
    public static Task PreparePatternsAhead() => Task.Run(() => CurrencyName().IsMatch("icon_currency_gold"));

    // The name patterns are generated when building: made at run time, their parsing and analysis cost the start
    // tens of milliseconds on the main thread.
    private const RegexOptions Options = RegexOptions.CultureInvariant | RegexOptions.IgnoreCase;

    [GeneratedRegex("^icon_currency_(?<id>.+?)(?<big>_big)?(?<outline>_outline)?$", Options)]
    private static partial Regex CurrencyName();

    [GeneratedRegex("^icon_rewards_currency_outline$", Options)]
    private static partial Regex RewardsCurrencyName();

    [GeneratedRegex("^avatar_(?<role>.+)$", Options)]
    private static partial Regex AvatarName();
    [GeneratedRegex("^" + MineSprites.Prefix + ".+$", Options)]
    private static partial Regex MineName();

    [GeneratedRegex("^" + Duskwold.UI.Screens.Map.Views.MapSpriteNames.Prefix + ".+$", Options)]
    private static partial Regex MapName();

    [GeneratedRegex("^icon_building_(?<id>.+)$", Options)]
    private static partial Regex BuildingName();

    [GeneratedRegex("^icon_(?<id>.+?)_hero(_outline)?$|^icon_(hero|card)_(?<id>.+?)(_mini)?$", Options)]
    private static partial Regex HeroName();

    [GeneratedRegex("^" + ScreenIconNames.PortraitPrefix + "(?<id>.+)_(?<expression>[^_]+)$", Options)]
    private static partial Regex SpeakerName();

    [GeneratedRegex("^icon_unit_(?<id>.+)$", Options)]
    private static partial Regex UnitName();

    /// <summary>The marks of a unit's weaknesses and resistances in its information, not a unit's figure.</summary>
    [GeneratedRegex("^icon_(unit_(?<id>weaknesses|resistance)|units_(?<id>weak|resist)_.+)$", Options)]
    private static partial Regex UnitTraitName();

    [GeneratedRegex("^icon_medal_(?<id>.+?)(?<small>_small)?$", Options)]
    private static partial Regex MedalName();

    [GeneratedRegex("^icon_event_(?<id>.+?)(_outline)?$", Options)]
    private static partial Regex EventName();

    [GeneratedRegex("^icon_star_(?<shape>triangle|square|pentagon|hexagon|star)(?<metal>bronze|silver|gold|ruby|platinum|astral)_(?<kind>filled|empty|rank_up)$", Options)]
    private static partial Regex HeroStarName();

    [GeneratedRegex("^card_witch_(?<id>.+)$", Options)]
    private static partial Regex CardName();

    [GeneratedRegex("^icon_artifact_(?<id>.+?)(?<big>_big)?$", Options)]
    private static partial Regex ArtifactName();

    /// <summary>The painters of the screens' icons that are one picture each, by their names.</summary>
    private static readonly Dictionary<string, Func<string, Sprite>> FixedIcons = new(StringComparer.OrdinalIgnoreCase)
    {
        [ScreenIconNames.Clock] = ScreenIcons.PaintClock,
        [ScreenIconNames.Video] = ScreenIcons.PaintVideo,
        [ScreenIconNames.Gift] = name => ScreenIcons.PaintGift(name, open: false),
        [ScreenIconNames.GiftOpen] = name => ScreenIcons.PaintGift(name, open: true),
        [ScreenIconNames.Population] = ScreenIcons.PaintPopulation,
        [ScreenIconNames.Info] = ScreenIcons.PaintInfo,
        [ScreenIconNames.ArrowUp] = ScreenIcons.PaintArrowUp,
        [ScreenIconNames.BuildJob] = ScreenIcons.PaintBuildJob,
        [ScreenIconNames.Excavation] = ScreenIcons.PaintDigSite,
        [ScreenIconNames.Queue] = ScreenIcons.PaintQueue,
        [ScreenIconNames.OutputMultiplier] = ScreenIcons.PaintOutputMultiplier,
    };

    /// <summary>The names of <see cref="FixedIcons"/>.</summary>
    [GeneratedRegex("^(" + ScreenIconNames.Clock + "|" + ScreenIconNames.Video + "|" + ScreenIconNames.Gift + "|" + ScreenIconNames.GiftOpen + "|"
        + ScreenIconNames.Population + "|" + ScreenIconNames.Info + "|" + ScreenIconNames.ArrowUp + "|" + ScreenIconNames.BuildJob + "|"
        + ScreenIconNames.Excavation + "|" + ScreenIconNames.Queue + "|" + ScreenIconNames.OutputMultiplier + ")$", Options)]
    private static partial Regex FixedIconName();

    [GeneratedRegex("^icon_castle_improvement_(?<id>.+)$", Options)]
    private static partial Regex CastleImprovementName();

    [GeneratedRegex("^" + ScreenIconNames.Improvement + "(_(?<id>.+))?$", Options)]
    private static partial Regex ImprovementName();

    [GeneratedRegex("^icon_blessing_(?<id>.+)$", Options)]
    private static partial Regex BlessingName();

    [GeneratedRegex("^icon_castle(_.+)?$", Options)]
    private static partial Regex CastleRoomName();

    [GeneratedRegex("^icon_(region|location)_(?<id>.+)$", Options)]
    private static partial Regex ViewName();

    [GeneratedRegex("^icon_(lock|poi_.+)$", Options)]
    private static partial Regex MapIconName();

    [GeneratedRegex("^icon_(?<dial>roll|bar)_(?<id>.+)_(?<piece>bg|fill|outline)$", Options)]
    private static partial Regex BarPieceName();

    [GeneratedRegex("^icon_noads_(widget|menu(?<royal>_crown)_outline)$", Options)]
    private static partial Regex NoAdsName();

    [GeneratedRegex("^" + MarkIcons.TaskPrefix + ".+$", Options)]
    private static partial Regex HeroTaskName();

    /// <summary>An inline mark's name: a word of letters and underscores.</summary>
    [GeneratedRegex("^[a-z_]+$", Options)]
    private static partial Regex InlineName();

    [GeneratedRegex("^icon_(?<badge>skill_(?<id>.+))$", Options)]
    private static partial Regex SkillName();

    private static Sprite Icon(string id, Action<PixelImage, Color> painter, int size = IconSize)
    {
        var image = new PixelImage(IconSize, IconSize);
        painter(image, ColorFor(id));
        return new Sprite(id, size == IconSize ? image : Downscale(image, size));
    }

    private static void Shield(PixelImage img, Color color)
    {
        var shield = Shapes.Polygon([new(8, 6), new(56, 6), new(56, 34), new(32, 60), new(8, 34)]);
        img.FillShape(shield, p => Gradient(p, 64, Lighten(color, 0.3f), color));
        img.FillShape(Shapes.Outline(shield, 3f), Lighten(color, -0.4f));
        // a sword, point up: blade, cross-guard, grip and pommel
        img.FillShape(Shapes.Polygon([new(32, 12), new(36, 18), new(36, 38), new(28, 38), new(28, 18)]), new Color(0.9f, 0.92f, 0.95f));
        img.FillShape(Shapes.RoundedRect(21, 38, 43, 42, 2), new Color(0.83f, 0.69f, 0.22f));
        img.FillShape(Shapes.RoundedRect(30, 42, 34, 50, 1), new Color(0.42f, 0.27f, 0.13f));
        img.FillShape(Shapes.Circle(new Vector2(32, 52), 3), new Color(0.83f, 0.69f, 0.22f));
    }

    private static void Figure(PixelImage img, Color color)
    {
        img.FillShape(Shapes.Circle(new Vector2(32, 20), 12), Lighten(color, 0.2f));
        img.FillShape(Shapes.Polygon([new(14, 60), new(22, 36), new(42, 36), new(50, 60)]), color);
    }

    private static void Medal(PixelImage img, Color color)
    {
        img.FillShape(Shapes.Polygon([new(18, 0), new(30, 0), new(36, 24), new(24, 24)]), new Color(0.8f, 0.2f, 0.25f));
        img.FillShape(Shapes.Polygon([new(34, 0), new(46, 0), new(40, 24), new(28, 24)]), new Color(0.2f, 0.35f, 0.8f));
        var disc = Shapes.Circle(new Vector2(32, 40), 20);
        img.FillShape(disc, p => Gradient(p, 64, Lighten(color, 0.35f), color));
        img.FillShape(Shapes.Ring(new Vector2(32, 40), 15, 1.5f), Lighten(color, -0.25f));
        img.FillShape(Shapes.Star(new Vector2(32, 41), 11, 4.6f), Lighten(color, 0.55f));
        img.FillShape(Shapes.Outline(disc, 2f), Ink.WithAlpha(0.8f));
    }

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

    private static void StarBadge(PixelImage img, Color color)
    {
        var star = Shapes.Star(new Vector2(32, 34), 31, 14);
        img.FillShape(star, p => Gradient(p, 64, Lighten(color, 0.35f), color));
        img.FillShape(Shapes.Star(new Vector2(32, 34), 14, 6.5f), Lighten(color, 0.6f));
        img.FillShape(Shapes.Outline(star, 2f), Ink.WithAlpha(0.8f));
    }
}
