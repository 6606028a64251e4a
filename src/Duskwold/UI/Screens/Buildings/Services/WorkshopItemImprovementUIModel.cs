using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// An item a workshop makes, as a card of its improvements strip: its picture, how much of it is held ("-" for none)
/// and whether the workshop's tier makes it yet. Nothing is bought here: the workshop's panel makes it.
/// </summary>
public sealed class WorkshopItemImprovementUIModel(IQueueProductUIModel recipe, ICurrencyUIService? currencies, BuildingScreenTexts texts) : IImprovementUIModel
{
    public string ImprovementId => recipe.ItemId;

    public eSelectBuildingImprovementType ImprovementType => eSelectBuildingImprovementType.WORKSHOP_ITEM;

    public eBonusType BonusType => eBonusType.NONE;

    /// <summary>The strip's cards are smaller than the recipe cards: the item's outlined icon, not its big one.</summary>
    public string Icon => CurrencyUIModelsService.IconOf(recipe.ItemId, big: false, outline: true);

    public string Name => recipe.NameLocalized;

    public string Description => "";

    public string LevelFormatted => (currencies?.GetCurrencyAmount(recipe.ItemId) ?? 0) is var held && held > 0 ? texts.Amount(held) : "-";

    public float LevelProgress => 0f;

    public IReadOnlyList<ICurrencyValueUIModel> NextLevelCosts => [];

    public bool CanLevelUp => false;

    public bool CanLevelUpNoCosts => false;

    public eImprovementWidgetState State => recipe.IsUnlocked ? eImprovementWidgetState.Idle : eImprovementWidgetState.Locked;

    public eSelectImprovementWidgetState SelectState => recipe.IsUnlocked ? eSelectImprovementWidgetState.Unlocked : eSelectImprovementWidgetState.Locked;

    /// <summary>The workshop's tier that makes it ("Tier 2"), while it cannot be made yet.</summary>
    public string RequiredTierFormatted => recipe.IsUnlocked ? "" : recipe.RankRequiredLocalized;

    public bool IsPremium => false;

    public bool IsResearch => false;

    public bool IsPermanent => false;

    public string RequiredCastleImprovementId => "";
}
