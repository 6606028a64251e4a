using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>
/// The read side of the hero screens: lists, texts, sprites and figures of heroes, computed from the live roster on
/// every call. A missing hero gives plain defaults ("???", null, false, 0, -1) and never throws.
/// </summary>
public interface IHeroesUIModelsService
{
    string GetHeroNameLocalized(string heroId);

    string GetHeroLevelFormatted(string heroId);

    /// <summary>The unlocked heroes in their configured order, one new card model each time it is read.</summary>
    IEnumerable<IHeroUIModel> GetHeroesMenuUnlockedHeroes();

    IEnumerable<IHeroUIModel> GetHeroesMenuLockedHeroes();

    string GetHeroPortrait(string heroId);

    /// <summary>The hero's miniature, which also stands for its fragments; empty for a hero without one.</summary>
    string GetMiniatureSprite(string heroId);

    /// <summary>The colour of the hero's rarity that the popup's shield is framed in; white for a missing hero.</summary>
    Color GetHeroPopupRarityColor(string heroId);

    string GetHeroRarityNameLocalized(string heroId);

    /// <summary>The resting countdown, else where the hero works, else empty.</summary>
    string GetHeroStateText(string heroId);

    string GetAttributeName(eHeroAttribute attribute);

    /// <summary>The attribute's mark, the sprite the texts carry inline ("strength").</summary>
    string GetAttributeIcon(eHeroAttribute attribute);

    HeroStarsUIModel? GetStarsModel(string heroId);

    HeroStarsUIModel? GetStarsModelForTier(string heroId, int tier);

    bool IsUnlocked(string heroId);

    /// <summary>The hero was unlocked since the player last looked at it.</summary>
    bool IsNew(string heroId);

    int GetLevel(string heroId);

    int GetTier(string heroId);

    /// <summary>How far the level is within the tier's span of levels, 0 to 1 (a span of no levels reads full).</summary>
    float GetTierProgress(string heroId);

    IEnumerable<ICurrencyValueUIModel> GetLevelUpCosts(string heroId);

    IEnumerable<ICurrencyValueUIModel> GetTierUpCosts(string heroId);

    /// <summary>A price as the pay buttons show it: each currency with its short amount.</summary>
    IEnumerable<ICurrencyValueUIModel> GetCostModels(IReadOnlyDictionary<string, double>? costs);

    /// <summary>What the popup's header shows: the currencies of the hero's next step, then of the skill's next level.</summary>
    IEnumerable<string> GetHeroRelevantCurrencies(string heroId, string? skillId);

    int GetNextTierFragmentsCost(string heroId);

    HeroFragmentsProgressUIModel? GetFragmentsProgressModel(string heroId);

    /// <summary>Held of needed fragments, or the highest-tier line once no tier is left.</summary>
    string GetFragmentsProgressLocalized(string heroId);

    /// <summary>Nothing but fragments stands between a locked hero and its unlock.</summary>
    bool IsAvailable(string heroId);

    /// <summary>Which castle room must reach which level before a locked hero can be unlocked; empty when none must.</summary>
    string GetCastleRoomRankRequired(string heroId);

    HeroAttributeWithDeltaUIModel? GetAttributeWithDeltas(string heroId, eHeroAttribute attribute, eHeroTask task);

    IHeroUIModel? GetHeroMenuModel(string heroId, eHeroTask task);

    HeroPopupFooterUIModel? GetHeroPopupFooterModel(string heroId);

    /// <summary>
    /// The battle values the hero's last step raised (its battle template now against before the step), in the order
    /// attack, speed, defense, health, movement, range; only those that grew. Empty for a missing hero.
    /// </summary>
    IReadOnlyList<HeroBattleStatUpUIModel> GetHeroBattleStatUpUIModel(string heroId, eHeroStatsUpType type);

    /// <summary>
    /// The hero selection for a target, the most useful heroes first (the unlocked ones only, busy and resting ones
    /// included): a castle room by its first advisor's attribute as a castle reads it; an adventure by how many of
    /// its offered options a hero meets, then by the hero's best value among their attributes; a dungeon, and a
    /// context that is not known (logged), in the roster's order. Equal heroes keep the roster's order.
    /// </summary>
    HeroSelectPopupUIModel GetHeroSelectPopupUIModel(eHeroSelectContext context, string targetId, IReadOnlyList<string> selectedHeroIds, int selectableAmount);

    /// <summary>What the picked hero will do there: a castle room's first advisor's name, an adventure's title, the dungeon's line.</summary>
    string GetHeroUsage(eHeroSelectContext context, string targetId);
}
