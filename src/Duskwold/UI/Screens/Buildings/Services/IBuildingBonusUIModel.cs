namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The kingdom-wide bonus a building provides, now and at its next level.</summary>
public interface IBuildingBonusUIModel
{
    public enum eState
    {
        LOCKED = 0,
        UPGRADABLE = 1,
        MAXED = 2,
    }

    string? BonusDescriptionLocalized { get; }

    float NextLevelBonus { get; }

    eState State { get; }

    bool IsBuilt { get; }

    string BonusFormatted { get; }

    string NextLevelBonusFormatted { get; }
}
