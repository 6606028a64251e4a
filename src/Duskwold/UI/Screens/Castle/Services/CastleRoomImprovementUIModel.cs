using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// One research of a castle room as the room's improvement tiles and detail show it, read from the live research on
/// every read: after a purchase the same model tells the new level, price and state.
/// </summary>
/// <param name="requirements">The game's requirement rows; none in a world without them.</param>
public sealed class CastleRoomImprovementUIModel(ICastleImprovementController improvement, ICastleUIModelsService castle, CastleTexts texts,
    IRequirementsSystem? requirements) : IImprovementUIModel
{
    public string ImprovementId => improvement.StaticModel.Id;

    public eSelectBuildingImprovementType ImprovementType => eSelectBuildingImprovementType.IMPROVEMENT;

    /// <summary>None: a castle room's panel marks no figure.</summary>
    public eBonusType BonusType => eBonusType.NONE;

    public string Icon => castle.GetCastleImprovementIcon(ImprovementId);

    public string Name => castle.GetImprovementNameLocalized(ImprovementId);

    public string Description => castle.GetImprovementDescription(ImprovementId);

    /// <summary>"-" before the first level, else the level.</summary>
    public string LevelFormatted => improvement.Level == 0 ? "-" : improvement.Level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level over the highest; a research with no levels at all reads full rather than 0/0.</summary>
    public float LevelProgress => improvement.StaticModel.MaxLevel <= 0 ? 1f : Math.Clamp((float)improvement.Level / improvement.StaticModel.MaxLevel, 0f, 1f);

    public IReadOnlyList<ICurrencyValueUIModel> NextLevelCosts => improvement.NextLevelCosts
        .Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Cost(c.Value)))
        .ToList();

    public bool CanLevelUp => improvement.CanLevelUp(out _);

    public bool CanLevelUpNoCosts => improvement.CanLevelUpNoCosts(out _);

    /// <summary>Idle while it can be bought or only wants the price; maxed; else held by the room's tier (locked before its first level).</summary>
    public eImprovementWidgetState State
    {
        get
        {
            improvement.CanLevelUp(out var reason);
            return reason switch
            {
                eCastleImprovementCantLevelUpReason.None or eCastleImprovementCantLevelUpReason.CantAffordCurrencies => eImprovementWidgetState.Idle,
                eCastleImprovementCantLevelUpReason.Maxed => eImprovementWidgetState.Maxed,
                _ => improvement.Level > 0 ? eImprovementWidgetState.RequiresHigherTier : eImprovementWidgetState.Locked,
            };
        }
    }

    public eSelectImprovementWidgetState SelectState => BuildingImprovementUIModel.SelectStateOf(State, improvement.Level);

    /// <summary>The room tier that opens the next level ("Opens at room tier 3"); empty when maxed.</summary>
    public string RequiredTierFormatted
    {
        get
        {
            var rank = castle.GetCastleRoomImprovementNextUnlockRank(ImprovementId);
            return rank > 0 ? texts.UiFormat("UI_RANK_X", rank) : "";
        }
    }

    public bool IsPremium => improvement.StaticModel.ImprovementType == ImprovementsConstants.PREMIUM_IMPROVEMENT_TYPE;

    public bool IsResearch => improvement.StaticModel.ImprovementType == CastleImprovementsConstants.RESEARCH_IMPROVEMENT_TYPE;

    /// <summary>A research belongs to the castle, which every village shares: it has no mark of its own for that.</summary>
    public bool IsPermanent => false;

    /// <summary>The first research the next level's pending requirements name ("CASTLE_IMPROVEMENT"); empty when none does.</summary>
    public string RequiredCastleImprovementId =>
        requirements?.GetPendingLevelRequirements(ImprovementId, RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE, improvement.Level + 1)
            .Select(r => r.Model.StaticModel)
            .FirstOrDefault(r => r.RequiredType == eRequirementType.CASTLE_IMPROVEMENT)?.RequiredId ?? "";
}
