using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A unit a barracks trains, as a card of its improvements strip: its figure, how many the army holds ("x12", "-"
/// for none) and its rank; open once the barracks' tier trains it. Nothing is bought here: the barracks' panel trains it.
/// </summary>
public sealed class UnitImprovementUIModel(IRecruitmentWidgetUIModel unit, int rank, BuildingScreenTexts texts) : IImprovementUIModel
{
    public string ImprovementId => unit.UnitId;

    public eSelectBuildingImprovementType ImprovementType => eSelectBuildingImprovementType.UNIT;

    public eBonusType BonusType => eBonusType.NONE;

    public int Rank => rank;

    public string Icon => unit.Icon;

    public string Name => unit.NameLocalized;

    /// <summary>How many the army holds, or where it is trained while it cannot be yet.</summary>
    public string Description => texts.Format("UI_UNIT_IN_ARMY", unit.UnitsCount);

    public string LevelFormatted => unit.UnitsCount > 0 ? unit.UnitsCountFormatted : "-";

    public float LevelProgress => 0f;

    public IReadOnlyList<Duskwold.UI.Framework.Game.Ports.ICurrencyValueUIModel> NextLevelCosts => [];

    public bool CanLevelUp => false;

    public bool CanLevelUpNoCosts => false;

    public eImprovementWidgetState State => unit.IsUnlocked ? eImprovementWidgetState.Idle : eImprovementWidgetState.Locked;

    public eSelectImprovementWidgetState SelectState => unit.IsUnlocked ? eSelectImprovementWidgetState.Unlocked : eSelectImprovementWidgetState.Locked;

    /// <summary>The barracks' tier that trains it ("Tier 2"), while it cannot be trained yet.</summary>
    public string RequiredTierFormatted => unit.IsUnlocked ? "" : unit.RankRequiredLocalized;

    public bool IsPremium => false;

    public bool IsResearch => false;

    public bool IsPermanent => false;

    public string RequiredCastleImprovementId => "";
}
