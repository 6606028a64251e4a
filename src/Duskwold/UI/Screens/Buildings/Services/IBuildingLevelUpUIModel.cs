namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What the next step of a building is; it says nothing of costs or requirements.</summary>
public interface IBuildingLevelUpUIModel
{
    public enum eState
    {
        NotBuilt = 0,
        Building = 1,
        CanLevelUp = 2,
        CanTierUp = 3,
        Upgrading = 4,
        Maxed = 5,
    }

    string BuildingId { get; }

    eState State { get; }

    int CurrentLevel { get; }

    string CurrentLevelFormatted { get; }

    float CurrentTierProgress { get; }

    bool IsLastLevelOfTier { get; }
}
