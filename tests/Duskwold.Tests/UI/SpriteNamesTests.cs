using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Duskwold.Content.Settings;
using Duskwold.Content.Sprites;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Tests.Content;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rewards.Services;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI;

/// <summary>
/// Every picture name the code can ask the sprite catalogue for has a picture: the names written whole in the code
/// (its name tables and the literals of its screens, read from the compiled game, with the sprite tags of its texts),
/// and every name it builds by adding an id to a prefix, for every id the game has. A name without a picture fails
/// here instead of reaching the screen as a gap. The content's own picture columns are asked by the content check.
/// </summary>
public partial class SpriteNamesTests
{
    /// <summary>The catalogue as the running game fills it: the engine's pieces, the kit's, the header's and the game's.</summary>
    private static readonly Lazy<SpriteCatalogue> Catalogue = new(() =>
    {
        var catalogue = ProceduralSprites.CreateCatalogue();
        UiSprites.Register(catalogue);
        HudIcons.Register(catalogue);
        GameSprites.Register(catalogue);
        return catalogue;
    });

    private static readonly Lazy<IReadOnlyList<(string Text, Type Owner)>> CodeLiterals = new(() => Literals(typeof(GameSprites).Assembly).ToList());

    [Fact]
    public void Every_picture_name_written_in_the_code_has_a_picture()
    {
        var names = CodeLiterals.Value.SelectMany(l => WrittenNames(l.Text)).ToList();
        Assert.True(names.Count > 150, $"only {names.Count} names read from the code");
        AllHavePictures(names);
    }

    [Fact]
    public void Every_name_the_code_builds_from_an_id_has_a_picture_for_every_id_of_the_game()
    {
        var content = ContentSet.Load().Tables;
        var completions = Completions(content);
        var unknown = CodeLiterals.Value.Where(l => l.Owner.Namespace != typeof(GameSprites).Namespace && PictureName().IsMatch(l.Text) && l.Text.EndsWith('_'))
            .Select(l => l.Text).Where(p => !completions.ContainsKey(p)).Distinct().Order().ToList();
        Assert.True(unknown.Count == 0, "prefixes completed by no ids here: " + string.Join(", ", unknown));
        AllHavePictures(completions.SelectMany(c => c.Value.Select(id => ((string?)null, c.Key + id))));
    }

    [Fact]
    public void Every_name_the_code_builds_by_adding_a_suffix_to_an_id_has_a_picture_for_every_id_of_the_game()
    {
        var content = ContentSet.Load().Tables;
        var suffixes = SuffixCompletions(content);
        var prefixed = Completions(content).SelectMany(c => c.Value).ToList();
        // a suffix that ends names of a prefix's family is checked with that family; any other must be named here
        var unknown = CodeLiterals.Value.Where(l => l.Owner.Namespace != typeof(GameSprites).Namespace && Suffix().IsMatch(l.Text)).Select(l => l.Text)
            .Where(s => !suffixes.ContainsKey(s) && !NotPictureSuffixes.Contains(s) && !prefixed.Any(n => n.EndsWith(s, StringComparison.Ordinal)))
            .Distinct().Order().ToList();
        Assert.True(unknown.Count == 0, "suffixes added to ids here by no table: " + string.Join(", ", unknown));
        AllHavePictures(suffixes.SelectMany(c => c.Value.Select(id => ((string?)null, id + c.Key))));
    }

    [Fact]
    public void Every_inline_mark_a_text_can_carry_has_a_picture()
    {
        static IEnumerable<string> Lower<T>(params T[] except) where T : struct, Enum =>
            Enum.GetValues<T>().Where(v => !except.Contains(v)).Select(v => v.ToString().ToLowerInvariant());
        var units = Lower(eUnitAttribute.None).ToList();
        var attributes = Lower<eHeroAttribute>().Concat(units).Concat(units.Select(a => a + MarkIcons.PositiveSuffix));
        AllHavePictures(attributes.Select(a => ((string?)ScreenIconNames.AttributesAtlas, a))
            .Concat(Lower(eDamageType.Unknown, eDamageType.Max).Select(d => ((string?)BattleSkillDescriptionService.DAMAGE_SPRITES_ASSET_NAME, d)))
            .Concat(Lower(eStatusEffectType.None).Select(s => ((string?)BattleSkillDescriptionService.STATUS_EFFECT_SPRITES_ASSET_NAME, s))));
    }

    private static void AllHavePictures(IEnumerable<(string? Atlas, string Name)> asked)
    {
        var names = asked.ToList();
        var catalogue = Catalogue.Value;
        List<string> missing;
        lock (catalogue)
            missing = names.Where(n => (n.Atlas == null ? catalogue.Get(n.Name) : catalogue.Get(n.Atlas, n.Name)) == null)
                .Select(n => n.Atlas == null ? n.Name : n.Atlas + "/" + n.Name).Distinct().Order().ToList();
        Assert.True(missing.Count == 0, "no picture of: " + string.Join(", ", missing));
        AllDrawnByTheirDeclaredRule(names);
    }

    /// <summary>
    /// Where two of the game's naming rules both draw a name, the rule tried first is declared to go before the other:
    /// the order the painters are found in never picks a name's picture by chance.
    /// </summary>
    private static void AllDrawnByTheirDeclaredRule(IEnumerable<(string? Atlas, string Name)> names)
    {
        var undeclared = new List<string>();
        foreach (var (atlas, name) in names.Distinct())
        {
            var path = SpriteCatalogue.Normalize(name);
            var leaf = path[(path.LastIndexOf('/') + 1)..];
            foreach (var asked in new[] { path, leaf }.Distinct())
            {
                var drawing = GameSprites.Recipes.Where(r => (atlas == null || r.Atlas == atlas) && r.Pattern.Match(asked) is { Success: true } m && r.Paint(m) != null).ToList();
                undeclared.AddRange(drawing.Skip(1).Where(r => !GameSprites.DeclaredBefore(drawing[0], r)).Select(r => $"{asked} ({drawing[0].Pattern} and {r.Pattern})"));
                if (drawing.Count > 0)
                    break;
            }
        }
        Assert.True(undeclared.Count == 0, "drawn by two rules of no declared order: " + string.Join(", ", undeclared.Distinct().Order()));
    }

    /// <summary>
    /// What completes each prefix the code adds an id to: the ids of the game's tables, its enumerations, its settings.
    /// A prefix the code uses and this table does not know fails the test until its ids are named here.
    /// </summary>
    private static Dictionary<string, IEnumerable<string>> Completions(JObject content)
    {
        IEnumerable<string> Ids(string table) => ((JObject)content[table]!).Properties().Select(p => p.Name.ToLowerInvariant());
        IEnumerable<string> Rows(string table, string field) => ((JObject)content[table]!).Properties().Select(p => ((string?)p.Value[field] ?? "").ToLowerInvariant()).Where(v => v.Length > 0);
        static IEnumerable<string> Lower<T>(params T[] except) where T : struct, Enum =>
            Enum.GetValues<T>().Where(v => !except.Contains(v)).Select(v => v.ToString().ToLowerInvariant());
        static IEnumerable<string> With(IEnumerable<string> ids, params string[] suffixes) => ids.SelectMany(id => suffixes.Select(s => id + s));
        IEnumerable<string> After(string prefix, IEnumerable<string> names) => names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(n => n[prefix.Length..]);

        var settings = ResourcesSettingsAssets.ProduceResources().produceResources.SelectMany(b => new[] { b.RollBG, b.RollFill, b.BarBG, b.BarFill, b.BarOutline })
            .Concat(HeroesSettingsAssets.Stars()._rankSettings.SelectMany(r => new[] { r.filledSprite, r.emptySprite, r.rankUpSprite }))
            .Concat(MineSettingsAssets.Mine().cellTypeSettings.SelectMany(c => c.sprite)).ToList();
        var currencies = Ids("resources").Concat(((JObject)content["heroSkills"]!).Properties()
            .Where(p => ((string?)p.Value["target_type"])?.StartsWith("currency", StringComparison.Ordinal) == true).Select(p => ((string)p.Value["effect_target"]!).ToLowerInvariant()));
        return new Dictionary<string, IEnumerable<string>>(StringComparer.Ordinal)
        {
            [ScreenIconNames.CurrencyPrefix] = With(currencies, "", "_big", "_outline", "_big_outline"),
            // a building's picture past its first tier, as its menu shows it
            ["icon_building_"] = With(Rows("buildingsNew", "localization_key"), "", "_tier_2", "_tier_3").Concat(Ids("buildingsNew")),
            ["icon_social_"] = [Duskwold.Modules.Jewels.Domain.JewelIds.Ruby, Duskwold.Modules.Jewels.Domain.JewelIds.Emerald, Duskwold.Modules.Jewels.Domain.JewelIds.Sapphire],
            ["icon_card_"] = Ids("heroes"),
            ["icon_hero_"] = With(Ids("heroes"), "_mini"),
            [Duskwold.UI.Screens.Events.Services.RotatingEventsUIModelsService.HeroIconPrefix] = Ids("heroes"),
            ["icon_unit_"] = Ids("units"),
            ["icon_castle_"] = Ids("castleRooms"),
            ["icon_chest_"] = With(Ids("chestsNew"), "", "_shadow"),
            ["icon_chest_probabilities_hero_"] = With(Ids("heroRarities"), "_outline"),
            ["icon_medal_"] = With(Lower(eRankingType.UNDEFINED), "", "_small"),
            [MarkIcons.TaskPrefix] = Lower<eHeroTask>(),
            ["icon_units_weak_"] = Lower(eDamageType.Unknown, eDamageType.Max),
            ["icon_units_resist_"] = Lower(eDamageType.Unknown, eDamageType.Max),
            ["tab_collections_card_rank_"] = Lower<eCollectionCardRarity>(),
            ["map_land_"] = ["grasslands", "islands", "desert", "unknown"],
            ["map_arrow_"] = ["up", "right", "down", "left"],
            ["icon_roll_"] = After("icon_roll_", settings),
            ["icon_bar_"] = After("icon_bar_", settings),
            ["icon_star_"] = After("icon_star_", settings),
            ["icon_mine_cell_"] = After("icon_mine_cell_", settings),
            [ArcaneRewardSlotUIModel.SpritePrefix] = ((JObject)content["witchArcana"]!).Properties().Select(p => p.Name),
            [ChestIcons.BackgroundPrefix] = ChestOpeningMenuBuilder.BackgroundIds,
        };
    }

    /// <summary>
    /// What each suffix the code adds to an id with no prefix before it follows: the ids (a picture's own name from
    /// the content included) whose names it completes. A suffix the code uses and neither this table nor a prefix's
    /// family knows fails the test until its ids are named here.
    /// </summary>
    private static Dictionary<string, IEnumerable<string>> SuffixCompletions(JObject content)
    {
        IEnumerable<string> Ids(string table) => ((JObject)content[table]!).Properties().Select(p => p.Name.ToLowerInvariant());
        IEnumerable<string> Rows(string table, string field) => ((JObject)content[table]!).Properties().Select(p => (string?)p.Value[field] ?? "").Where(v => v.Length > 0);
        return new Dictionary<string, IEnumerable<string>>(StringComparer.Ordinal)
        {
            // the offers carousel's card of a store product (the no-ads offer has marks of its own)
            ["_icon"] = Ids("inApps").Where(id => id != IShopUIService.NoAdsInAppId.ToLowerInvariant()),
            // a dungeon blessing's small mark beside its icon
            ["_small"] = Rows("dungeonBlessings", "icon"),
        };
    }

    /// <summary>Suffixes the code adds to build names that are not the screens' pictures: the world's sprites (a
    /// building under a job or in ruins, a figure facing right), the songs of the day and night, the rankings' rows
    /// and the names' tables.</summary>
    private static readonly HashSet<string> NotPictureSuffixes =
    [
        "_building", "_ruin", "_right", "_day", "_night", "_upper", "_lower",
        // the tier mark of a building's picture, with its figure after it: checked with the icon_building_ names
        "_tier_",
        "_female_names", "_male_names", "_surnames", "_nickname_formats", "_female_nicknames", "_male_nicknames",
    ];

    [GeneratedRegex("^_[a-z][a-z0-9_]*$", RegexOptions.CultureInvariant)]
    private static partial Regex Suffix();

    /// <summary>The whole picture names in a string of the code: the string itself, or the names its sprite tags carry.</summary>
    private static IEnumerable<(string? Atlas, string Name)> WrittenNames(string literal)
    {
        if (PictureName().IsMatch(literal) && !literal.EndsWith('_') && !NotPictures.Contains(literal)) yield return (null, literal);
        if (!literal.Contains("<sprite", StringComparison.Ordinal)) yield break;
        foreach (var element in RichText.Parse(literal).Elements)
            if (element.Sprite is { } sprite && !sprite.Name.Contains('{', StringComparison.Ordinal)) yield return (sprite.Atlas, sprite.Name);
    }

    /// <summary>Names of the families that are not pictures of the catalogue: the desktop notification's own icons, and
    /// the dungeon rooms' banner ids, which name banner templates drawn in code (`DungeonsSettings.FindBanner`).</summary>
    private static readonly HashSet<string> NotPictures = ["icon_small", "icon_large", "banner_blessing_room", "banner_treasure_room"];

    /// <summary>The picture families the screens ask the catalogue for (the world's sprites and the kit's fixed pieces are made apart).</summary>
    [GeneratedRegex("^((icon|hud|kit|map|avatar|banner|card_witch|chest_opening_background)_[a-z0-9_]*|chest_card_back)$", RegexOptions.CultureInvariant)]
    private static partial Regex PictureName();

    /// <summary>Every string a method of the assembly loads (its "ldstr" instructions), with the type it is written in.</summary>
    private static IEnumerable<(string Text, Type Owner)> Literals(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            // the matchers generated from the naming rules' patterns hold pieces of names, not names
            if (type.Namespace?.StartsWith("System.Text.RegularExpressions", StringComparison.Ordinal) == true) continue;
            var owner = type;
            while (owner.IsNested && owner.Name.Contains('<', StringComparison.Ordinal)) owner = owner.DeclaringType!;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } code) continue;
                for (var at = 0; at < code.Length;)
                {
                    var opcode = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
                    at += opcode.Size;
                    if (opcode == OpCodes.Ldstr) yield return (method.Module.ResolveString(BitConverter.ToInt32(code, at)), owner);
                    at += OperandSize(opcode, code, at);
                }
            }
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static SpriteNamesTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var opcode = (OpCode)field.GetValue(null)!;
            if (opcode.Size == 1) OneByte[opcode.Value & 0xFF] = opcode;
            else TwoByte[opcode.Value & 0xFF] = opcode;
        }
    }

    private static int OperandSize(OpCode opcode, byte[] code, int at) => opcode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
