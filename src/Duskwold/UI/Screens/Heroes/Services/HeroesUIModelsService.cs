/*
 * Turns the heroes of the roster into the texts, sprites, costs and models that the hero screens
 * show. Most methods look the hero up by id through Find and give a neutral fallback when it is
 * missing. The hero selection takes a longer path: the context picks a task and an ordering, the
 * ordering also returns the attributes the target reads, and both feed the entries. The service
 * stores no hero data of its own, so results reflect the roster when they are read, and several
 * sequences are evaluated only on enumeration.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core.Kit;
using TargetAttribute = (Duskwold.Framework.Shared.Vocabulary.eHeroAttribute Attribute, int? Minimum);

namespace Duskwold.UI.Screens.Heroes.Services;

public sealed class HeroesUIModelsService : IHeroesUIModelsService
{
    public const string Missing = "???";
    /// <summary>
    /// Returned as the next tier's price for an unknown hero; a 0 there would read as a tier that
    /// asks for no fragments.
    /// </summary>
    public const int MissingFragmentsCost = 99999;

    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private StarsSettings _stars = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private HeroesUISpritesSettings _sprites = null!;
    [Inject] private IColorLibrary _colors = null!;
    /// <summary>
    /// The optional systems may be null, and their users degrade quietly: without advisors or
    /// points of interest the selection keeps roster order and shows no attributes, without news no
    /// hero is new, without templates there are no stat gains, and without requirements there is no
    /// unlock text.
    /// </summary>
    [Inject(Optional = true)] private ICastleRoomAdvisorsSystem? _advisors = null;
    [Inject(Optional = true)] private IPointsOfInterestSystem? _pointsOfInterest = null;
    [Inject(Optional = true)] private INewsService? _news = null;
    [Inject(Optional = true)] private IUnitsTemplateFactory? _templates = null;
    [Inject(Optional = true)] private IRequirementsSystem? _requirements = null;

    private const string AlliedArmy = "Allied";
    private const string BattlesSheet = "BATTLES";

    /// <summary>
    /// The key comes from the hero's localization key, not its id, so the two may differ.
    /// </summary>
    public string GetHeroNameLocalized(string heroId) =>
        Find(heroId) is { } hero ? _texts.Get("HERO_" + hero.Model.StaticModel.LocalizationKey + "_NAME", HeroTexts.HeroesSheet) : Missing;

    public string GetHeroLevelFormatted(string heroId) =>
        Find(heroId) is { } hero ? _texts.Format("UI_LEVEL_FORMAT", HeroTexts.UiSheet, hero.Model.Level) : Missing;

    public IEnumerable<IHeroUIModel> GetHeroesMenuUnlockedHeroes() => MenuModels(unlocked: true);

    public IEnumerable<IHeroUIModel> GetHeroesMenuLockedHeroes() => MenuModels(unlocked: false);

    /// <summary>
    /// The name is built from the id alone, with no roster lookup, so an unknown id still yields a
    /// sprite name.
    /// </summary>
    public string GetHeroPortrait(string heroId) => "icon_card_" + heroId.ToLowerInvariant();

    public string GetMiniatureSprite(string heroId) => _sprites.FindSettingsForHero(heroId)?.sprite ?? "";

    public Color GetHeroPopupRarityColor(string heroId) => Find(heroId) is { } hero
        ? _colors.GetAssociatedColor(DIColorLibraryInstaller.RarityPrefix + hero.Model.StaticModel.Rarity.ToString().ToLowerInvariant())
        : Color.White;

    public string GetHeroRarityNameLocalized(string heroId) =>
        Find(heroId) is { } hero ? _texts.Get("UI_RARITY_HERO_" + hero.Model.StaticModel.Rarity.ToString().ToUpperInvariant()) : Missing;

    public string GetHeroStateText(string heroId)
    {
        if (Find(heroId) is not { } hero)
        {
            return "";
        }
        // Rest is tested before the assignment, so a resting hero who is also assigned reads as
        // resting. With no time left the rest is passed over and the assignment decides, which
        // avoids a countdown at zero.
        if (hero.Model.IsResting && hero.Model.RemainingRestingTime > 0f)
        {
            return _texts.Format("UI_HERO_RESTING_X_TITLE", HeroTexts.UiSheet, hero.Model.RemainingRestingTime.ToShortReadableTime(texts: _texts.Localization));
        }
        var assignment = hero.Assignment.AssignmentType;
        if (assignment == eHeroAssignment.None)
        {
            return "";
        }
        // Only a castle room has its name looked up; other assignments pass an empty argument to
        // their text.
        var where = assignment == eHeroAssignment.CastleRoom && hero.Assignment.AssignmentId is { } room ? _texts.RoomName(room) : "";
        return _texts.Format("UI_HERO_BUSY_" + assignment.ToString().ToUpperInvariant() + "_TITLE", HeroTexts.UiSheet, where);
    }

    public string GetAttributeName(eHeroAttribute attribute) =>
        _texts.Get("ATTRIBUTE_" + attribute.ToString().ToUpperInvariant(), HeroTexts.AttributesSheet);

    public string GetAttributeIcon(eHeroAttribute attribute) => attribute.ToString().ToLowerInvariant();

    public HeroStarsUIModel? GetStarsModel(string heroId) => Find(heroId) is { } hero ? Stars(hero, hero.Model.Tier) : null;

    /// <summary>
    /// The tier need not be the hero's own: HeroUIModel asks for the one after it to preview the
    /// next step.
    /// </summary>
    public HeroStarsUIModel? GetStarsModelForTier(string heroId, int tier) => Find(heroId) is { } hero ? Stars(hero, tier) : null;

    public bool IsUnlocked(string heroId) => Find(heroId)?.Model.IsUnlocked ?? false;

    public bool IsNew(string heroId) => _news?.IsNew(heroId) == true;

    /// <summary>
    /// Level and tier use -1 for an unknown hero, so a caller that adds 1, as HeroUIModel does for
    /// its next stars, gets 0 and no exception.
    /// </summary>
    public int GetLevel(string heroId) => Find(heroId)?.Model.Level ?? -1;

    public int GetTier(string heroId) => Find(heroId)?.Model.Tier ?? -1;

    /// <summary>
    /// Measures how far the level has come between the previous tier's cap and the present one; a
    /// locked hero reads 0 and a finished one 1.
    /// </summary>
    public float GetTierProgress(string heroId)
    {
        if (Find(heroId) is not { Model.IsUnlocked: true } hero)
        {
            return 0f;
        }
        var model = hero.Model;
        if (model.IsMaxLevelAndTier)
        {
            return 1f;
        }
        // The walk starts at the previous tier's cap, or at 1 on the first tier or when that tier
        // has no data. With caps of 10 and 20, a tier 2 hero at level 15 gives (15 - 10) / (20 -
        // 10) = 0.5.
        var floor = model.Tier <= 1 ? 1 : model.StaticModel.GetTierStaticSafe(model.Tier - 1)?.MaxLevel ?? 1;
        var span = model.CurrentMaxLevel - floor;
        // a tier whose cap equals the previous one's has no levels to walk: it reads full, never 0/0
        return span <= 0 ? 1f : Math.Clamp((float)(model.Level - floor) / span, 0f, 1f);
    }

    /// <summary>
    /// An unknown hero passes null on, which GetCostModels turns into an empty list.
    /// </summary>
    public IEnumerable<ICurrencyValueUIModel> GetLevelUpCosts(string heroId) => GetCostModels(Find(heroId)?.NextLevelCosts);

    public IEnumerable<ICurrencyValueUIModel> GetTierUpCosts(string heroId) => GetCostModels(Find(heroId)?.NextTierCosts);

    /// <summary>
    /// The hero's next step's currencies (a level while one is possible but for its price, else the tier), then those
    /// of the skill's next level while the skill may take it but for its price. Read when enumerated.
    /// </summary>
    public IEnumerable<string> GetHeroRelevantCurrencies(string heroId, string? skillId)
    {
        if (Find(heroId) is not { } hero)
        {
            yield break;
        }
        var model = hero.Model;
        if (model.IsUnlocked && !model.IsMaxLevelAndTier)
        {
            // Affordability is left out of the test on purpose of display: a level the purse
            // cannot pay still lists the level's currencies, and only a level barred for another
            // reason moves on to the tier's.
            foreach (var currency in (hero.CanLevelUpNoCosts(out _) ? hero.NextLevelCosts : hero.NextTierCosts).Keys)
            {
                yield return currency;
            }
        }
        if (skillId == null || hero.Skills.GetSkill(skillId) is not { } skill
            || !skill.CanLevelUpNoCosts(model.Tier, out _))
        {
            yield break;
        }
        // Nothing removes duplicates: a currency needed by both the hero's step and the skill's
        // level is yielded twice.
        foreach (var currency in skill.Model.NextLevelCosts.Keys)
        {
            yield return currency;
        }
    }

    public int GetNextTierFragmentsCost(string heroId) => Find(heroId)?.NextTierFragmentsCost ?? MissingFragmentsCost;

    /// <summary>
    /// At the top tier the requirement is set to 0, which the model's Progress reads as full, and
    /// the next tier's price is not asked for.
    /// </summary>
    public HeroFragmentsProgressUIModel? GetFragmentsProgressModel(string heroId) =>
        Find(heroId) is { } hero ? new HeroFragmentsProgressUIModel(hero.Model.Fragments, hero.Model.IsMaxTier ? 0 : hero.NextTierFragmentsCost) : null;

    public string GetFragmentsProgressLocalized(string heroId) => Find(heroId) is not { } hero ? Missing
        : hero.Model.IsMaxTier ? _texts.Get("UI_HERO_MAX_TIER", HeroTexts.UiSheet)
        : _prettifier.ToShortNumber(hero.Model.Fragments, 2) + "/" + _prettifier.ToShortNumber(hero.NextTierFragmentsCost, 2);

    public bool IsAvailable(string heroId) => Find(heroId)?.IsAvailable ?? false;

    /// <summary>
    /// Asks for the requirements still pending for level 1, the unlock, and words only the first of
    /// them. Empty means that nothing is pending, or that the hero or the requirements system is
    /// missing.
    /// </summary>
    public string GetCastleRoomRankRequired(string heroId)
    {
        if (Find(heroId) == null
            || _requirements?.GetPendingLevelRequirements(heroId, RequirementsConstants.HERO_TYPE, 1).FirstOrDefault() is not { } pending)
        {
            return "";
        }
        var rule = pending.Model.StaticModel;
        return _texts.Format("UI_HERO_CASTLE_ROOM_UNLOCK", HeroTexts.UiSheet, _texts.RoomName(rule.RequiredId), rule.RequiredLevel);
    }

    /// <summary>
    /// Both bonuses are differences between rounded values, so the present value plus the bonus
    /// equals the rounded value after the step: 12 now and 15 after gives 3.
    /// </summary>
    public HeroAttributeWithDeltaUIModel? GetAttributeWithDeltas(string heroId, eHeroAttribute attribute, eHeroTask task)
    {
        if (Find(heroId) is not { } hero)
        {
            return null;
        }
        var name = GetAttributeName(attribute);
        var icon = GetAttributeIcon(attribute);
        var (tier, level) = (hero.Model.Tier, hero.Model.Level);
        var attributes = hero.Attributes;
        // This branch must come before the step checks: a locked hero gets a preview without
        // bonuses, read without the task.
        if (!hero.Model.IsUnlocked)
        {
            // what the hero will have once unlocked, at tier 1 and level 1
            return new HeroAttributeWithDeltaUIModel(attribute, icon, name, attributes.GetAttributeValueRounded(attribute, tier + 1, level + 1), 0, 0);
        }
        var current = attributes.GetAttributeValueForTaskRounded(attribute, task);
        var (levelBonus, tierBonus) = (0, 0);
        // The tier step is tried first and the level step only if it is barred, which keeps at
        // most one bonus above 0. Costs are ignored, so the gain shows even when the step cannot
        // be paid yet.
        if (hero.CanTierUpNoCosts(out _))
        {
            tierBonus = attributes.GetAttributeValueForTaskRounded(attribute, tier + 1, level, task) - current;
        }
        else if (hero.CanLevelUpNoCosts(out _))
        {
            levelBonus = attributes.GetAttributeValueForTaskRounded(attribute, tier, level + 1, task) - current;
        }
        return new HeroAttributeWithDeltaUIModel(attribute, icon, name, current, levelBonus, tierBonus);
    }

    public IHeroUIModel? GetHeroMenuModel(string heroId, eHeroTask task) => Find(heroId) is { } hero ? new HeroUIModel(hero, task, this) : null;

    /// <summary>
    /// Expects the step to have been taken already: the hero's present tier and level count as the
    /// result, and the state before is worked out by going one back. After a tier step to tier 3 at
    /// level 20, it compares tier 3 with tier 2, both at level 20.
    /// </summary>
    public IReadOnlyList<HeroBattleStatUpUIModel> GetHeroBattleStatUpUIModel(string heroId, eHeroStatsUpType type)
    {
        if (Find(heroId) is not { } hero || _templates == null)
        {
            return [];
        }
        var (tier, level) = (hero.Model.Tier, hero.Model.Level);
        var (previousTier, previousLevel) = type switch
        {
            eHeroStatsUpType.TIER_UP => (tier - 1, level),
            eHeroStatsUpType.LEVEL_UP => (tier, level - 1),
            _ => (tier, level),
        };
        // an allied template carries the hero's own attributes into its battle values
        var now = _templates.CreateHeroAttributesTemplate(AlliedArmy, heroId, tier, level);
        var before = _templates.CreateHeroAttributesTemplate(AlliedArmy, heroId, previousTier, previousLevel);
        var gains = new List<HeroBattleStatUpUIModel>();
        // Only rises are kept; a value that stays equal or drops adds no entry, so the list can be
        // empty after a step. The comparison is made in double, and the gain is narrowed to float
        // afterwards.
        void Add(eUnitAttribute attribute, double current, double previous)
        {
            if (current > previous)
            {
                gains.Add(new HeroBattleStatUpUIModel(attribute, (float)(current - previous),
                    "<sprite=\"attributes_atlas\" name=\"" + attribute.ToString().ToLowerInvariant() + "_positive\">",
                    _texts.Get("STAT_" + attribute.ToString().ToUpperInvariant(), BattlesSheet)));
            }
        }
        // The order of these calls is the order of the returned list.
        Add(eUnitAttribute.Attack, now.Atk, before.Atk);
        Add(eUnitAttribute.Speed, now.AtkSpeed, before.AtkSpeed);
        Add(eUnitAttribute.Defense, now.Def, before.Def);
        Add(eUnitAttribute.Health, now.Hp, before.Hp);
        Add(eUnitAttribute.Movement, now.Movement, before.Movement);
        Add(eUnitAttribute.Range, now.Range, before.Range);
        return gains;
    }

    /// <summary>
    /// The state says which step comes next, not whether it can be paid: a hero at its level cap
    /// reads CanTierUp even with fragments missing, and the count beside it tells how many.
    /// </summary>
    public HeroPopupFooterUIModel? GetHeroPopupFooterModel(string heroId)
    {
        if (Find(heroId) is not { } hero)
        {
            return null;
        }
        var model = hero.Model;
        // This is the shortfall, not the full price: 30 of 50 fragments gives 20, and 60 of 50
        // gives 0 because of the lower bound.
        var missing = model.IsMaxTier ? 0 : Math.Max(0, hero.NextTierFragmentsCost - model.Fragments);
        // The order of the tests matters. Locked wins over the rest, and a hero at its present
        // level cap is offered a tier only if one remains; below the cap the level step comes
        // first.
        var state = !model.IsUnlocked ? HeroPopupFooterUIModel.eState.Locked
            : model.IsMaxLevelAndTier ? HeroPopupFooterUIModel.eState.Maxed
            : model.IsCurrentMaxLevel ? (model.IsMaxTier ? HeroPopupFooterUIModel.eState.Maxed : HeroPopupFooterUIModel.eState.CanTierUp)
            : HeroPopupFooterUIModel.eState.CanLevelUp;
        return new HeroPopupFooterUIModel(hero.Id, state, missing);
    }

    public HeroSelectPopupUIModel GetHeroSelectPopupUIModel(eHeroSelectContext context, string targetId, IReadOnlyList<string> selectedHeroIds,
        int selectableAmount)
    {
        var task = TaskFor(context);
        // Locked heroes cannot be picked. Resting and assigned ones stay in the list, and
        // HeroSelectUIModel reports why they are busy.
        var candidates = _heroes.Heroes.Where(h => h.Model.IsUnlocked).ToList();
        var (ordered, attributes) = context switch
        {
            eHeroSelectContext.Castle => OrderForCastle(candidates, targetId),
            eHeroSelectContext.PoI => OrderForAdventure(candidates, targetId),
            eHeroSelectContext.Dungeon => (candidates, []),
            _ => Unhandled(context, candidates),
        };
        // ToList fixes the order and the attribute texts for this opening, while the wrapped hero
        // model stays live. The dungeon's health is passed as a function so that it, too, is read
        // at each access.
        var models = ordered.Select(h => new HeroSelectUIModel(new HeroUIModel(h, task, this), AttributesFormatted(h, attributes, task),
            context == eHeroSelectContext.Dungeon ? () => h.Model.HealthPercentage : null)).ToList();
        return new HeroSelectPopupUIModel(models, selectableAmount, selectedHeroIds, targetId, context);
    }

    /// <summary>
    /// An empty text is the answer when the target or its system is missing; the dungeon's text
    /// does not depend on the target id.
    /// </summary>
    public string GetHeroUsage(eHeroSelectContext context, string targetId) => context switch
    {
        eHeroSelectContext.Castle => Advisor(targetId) is { } advisor ? _texts.Get(advisor.StaticModel.NameKey, HeroTexts.CastleSheet) : "",
        // an adventure is named by its own text key, which need not be its id
        eHeroSelectContext.PoI => _pointsOfInterest?.Find(targetId) is IPointOfInterestAdventureController adventure
            ? _texts.Get(adventure.AdventureModel.AdventureStaticModel.LocalizationKey + "_TITLE", HeroTexts.AttributesSheet)
            : "",
        eHeroSelectContext.Dungeon => _texts.Get("UI_HERO_SELECTION_DUNGEON_HERO_USAGE"),
        _ => "",
    };

    /// <summary>What a hero's values are read for in each context: a castle room, an adventure, a dungeon's battles.</summary>
    private static eHeroTask TaskFor(eHeroSelectContext context) => context switch
    {
        eHeroSelectContext.Castle => eHeroTask.castle,
        eHeroSelectContext.PoI => eHeroTask.adventure,
        eHeroSelectContext.Dungeon => eHeroTask.battle,
        _ => eHeroTask.any,
    };

    private static (List<IHeroController>, TargetAttribute[]) Unhandled(eHeroSelectContext context, List<IHeroController> candidates)
    {
        // An unknown context is logged, and the heroes are still listed in roster order without
        // attributes.
        FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled hero select context = {0}!", context));
        return (candidates, []);
    }

    // OrderByDescending is stable: heroes of equal keys keep the roster's order
    private (List<IHeroController>, TargetAttribute[]) OrderForCastle(List<IHeroController> candidates, string roomId)
    {
        if (Advisor(roomId) is not { } advisor)
        {
            return (candidates, []);
        }
        var attribute = advisor.StaticModel.Attribute;
        // The null minimum marks an attribute with no threshold, so AttributesFormatted leaves its
        // value uncoloured.
        return (candidates.OrderByDescending(h => h.Attributes.GetAttributeValueForTaskRounded(attribute, eHeroTask.castle)).ToList(), [(attribute, null)]);
    }

    /// <summary>
    /// First the number of offered options a hero meets (each option counts, several may test one attribute), then
    /// the hero's best value among the options' attributes. An option the adventure's configuration lacks is skipped.
    /// </summary>
    private (List<IHeroController>, TargetAttribute[]) OrderForAdventure(List<IHeroController> candidates, string poiId)
    {
        // A point of interest that is missing or is not an adventure has no options to rank by, so
        // the candidates keep their order.
        if (_pointsOfInterest?.Find(poiId) is not IPointOfInterestAdventureController adventure)
        {
            return (candidates, []);
        }
        var requirements = (adventure.AdventureModel.Options ?? [])
            .Select(id => (Option: adventure.AdventureModel.AdventureStaticModel.FindOption(id), Id: id))
            .Where(o => o.Option != null)
            .Select(o => (Attribute: o.Option!.RequiredHeroAttribute, Minimum: adventure.GetMinAttributeForOption(o.Id)))
            .ToList();
        // Ranking uses the same rounded adventure value that the entry shows, so the order agrees
        // with the numbers on screen.
        int Value(IHeroController hero, eHeroAttribute attribute) => hero.Attributes.GetAttributeValueForTaskRounded(attribute, eHeroTask.adventure);
        // With options asking Wits 10, Wits 15 and Charm 5, a hero with Wits 12 and Charm 6 meets
        // two, and so does one with Wits 16 and Charm 2; the second goes first for its best value,
        // 16. With no options the key is -1 for everyone, since Max would throw on an empty list,
        // and roster order remains.
        var ordered = candidates
            .OrderByDescending(h => requirements.Count(r => Value(h, r.Attribute) >= r.Minimum))
            .ThenByDescending(h => requirements.Count == 0 ? -1 : requirements.Max(r => Value(h, r.Attribute)))
            .ToList();
        // a value reaches its attribute when it meets the least any option testing that attribute asks
        return (ordered, requirements.GroupBy(r => r.Attribute).Select(g => (g.Key, (int?)g.Min(r => r.Minimum))).ToArray());
    }

    /// <summary>
    /// "Wits 12 · Charm 5": the values the target reads, as the target reads them; where the target asks a least
    /// value (an adventure's options), each value is green when it reaches it and red when it falls short.
    /// </summary>
    private string AttributesFormatted(IHeroController hero, TargetAttribute[] attributes, eHeroTask task) =>
        string.Join(" · ", attributes.Select(a =>
        {
            var value = hero.Attributes.GetAttributeValueForTaskRounded(a.Attribute, task);
            var text = _prettifier.ToShortNumber(value, 2);
            // The minimum is the lowest asked for the attribute: with options at Wits 10 and 15, a
            // value of 12 takes the confirm colour although it fails the second option.
            if (a.Minimum is { } minimum)
            {
                text = "<color=" + (value >= minimum ? UiPalette.ConfirmPressed : UiPalette.Danger).ToHex() + ">" + text + "</color>";
            }
            return GetAttributeName(a.Attribute) + " " + text;
        }));

    /// <summary>Only a room's first advisor counts, whatever the others read.</summary>
    private ICastleRoomAdvisorController? Advisor(string roomId) => _advisors?.FindAdvisorsForRoom(roomId).FirstOrDefault();

    /// <summary>
    /// A miss is not logged here; each caller chooses its own fallback for null.
    /// </summary>
    private IHeroController? Find(string heroId) => _heroes.Find(heroId);

    /// <summary>
    /// Evaluated anew on each enumeration, so a kept sequence picks up heroes unlocked since.
    /// Heroes with equal Order stay in roster order.
    /// </summary>
    private IEnumerable<IHeroUIModel> MenuModels(bool unlocked) =>
        _heroes.Heroes.Where(h => h.Model.IsUnlocked == unlocked).OrderBy(h => h.Model.StaticModel.Order)
            .Select(h => (IHeroUIModel)new HeroUIModel(h, eHeroTask.any, this));

    private HeroStarsUIModel Stars(IHeroController hero, int tier)
    {
        // The rank depends on tier and rarity together, whereas the number of lit stars below
        // depends on the tier alone. There is at least one slot, and a rank without settings gives
        // empty sprite names.
        var rank = _stars.FindSettingsForRank(_stars.FindRankForTierAndRarity(tier, hero.Model.StaticModel.Rarity));
        return new HeroStarsUIModel(_stars.GetActiveStarsForTier(tier), Math.Max(1, _stars.StarsPerRank),
            rank?.filledSprite ?? "", rank?.emptySprite ?? "", rank?.rankUpSprite ?? "");
    }

    /// <summary>
    /// Null costs count as none. Each entry carries both the raw amount and its shortened text;
    /// HeroSkillUIModelsService also hands this method to its level-up model as the way to price a
    /// skill.
    /// </summary>
    public IEnumerable<ICurrencyValueUIModel> GetCostModels(IReadOnlyDictionary<string, double>? costs) =>
        (costs ?? new Dictionary<string, double>()).Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, _prettifier.ToShortNumber(c.Value, 2)));
}
