using Duskwold.Framework.Shared;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>
/// The read side of the hero screens: lists, texts, sprites and figures of heroes, computed from the live roster on
/// every call. A missing hero gives plain defaults ("???", null, false, 0, -1) and never throws.
/// </summary>
public interface IHeroesUIModelsService
{
    bool HasUnlockedAnyHero { get; }

    string GetHeroNameLocalized(string heroId);

    string GetHeroLevelFormatted(string heroId);

    /// <summary>The unlocked heroes in their configured order, one new card model each time it is read.</summary>
    IEnumerable<IHeroUIModel> GetHeroesMenuUnlockedHeroes();

    IEnumerable<IHeroUIModel> GetHeroesMenuLockedHeroes();

    string GetHeroPortrait(string heroId);

    string GetHeroRarityNameLocalized(string heroId);

    /// <summary>The resting countdown, else where the hero works, else empty.</summary>
    string GetHeroStateText(string heroId);

    string GetAttributeName(eHeroAttribute attribute);

    HeroStarsUIModel? GetStarsModel(string heroId);

    HeroStarsUIModel? GetStarsModelForTier(string heroId, int tier);

    bool IsUnlocked(string heroId);

    int GetLevel(string heroId);

    int GetTier(string heroId);

    /// <summary>How far the level is within the tier's span of levels, 0 to 1 (a span of no levels reads full).</summary>
    float GetTierProgress(string heroId);

    IEnumerable<ICurrencyValueUIModel> GetLevelUpCosts(string heroId);

    IEnumerable<ICurrencyValueUIModel> GetTierUpCosts(string heroId);

    /// <summary>What the popup's header shows: the currencies of the hero's next step.</summary>
    IEnumerable<string> GetHeroRelevantCurrencies(string heroId);

    int GetNextTierFragmentsCost(string heroId);

    HeroFragmentsProgressUIModel? GetFragmentsProgressModel(string heroId);

    HeroAttributeWithDeltaUIModel? GetAttributeWithDeltas(string heroId, eHeroAttribute attribute, eHeroTask task);

    IHeroUIModel? GetHeroMenuModel(string heroId, eHeroTask task);

    HeroPopupFooterUIModel? GetHeroPopupFooterModel(string heroId);

    /// <summary>
    /// The unlocked heroes a target may take, the most useful first: for a castle room the first advisor's attribute
    /// (as in a castle room) highest first, ties in the roster's order; the other contexts in the roster's order.
    /// </summary>
    IReadOnlyList<HeroSelectUIModel> GetHeroSelectModels(eHeroSelectContext context, string targetId);

    /// <summary>What the picked hero will do there: a castle room's first advisor's name; empty for the other contexts.</summary>
    string GetHeroUsage(eHeroSelectContext context, string targetId);
}
