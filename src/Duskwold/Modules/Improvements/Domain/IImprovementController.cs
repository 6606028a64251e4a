namespace Duskwold.Modules.Improvements.Domain;

/// <summary>One building's improvement: its state, whether its next level may be bought, and the purchase.</summary>
public interface IImprovementController
{
    IImprovementModel Model { get; }

    /// <summary>Every check but the affordability.</summary>
    bool CanLevelUpNoCosts(out eImprovementCantLevelUpReason reason);

    /// <summary>The first refusal in the order maxed, requirement, affordability; <paramref name="skipMask"/> skips reasons.</summary>
    bool CanLevelUp(out eImprovementCantLevelUpReason reason, eImprovementCantLevelUpReason skipMask = eImprovementCantLevelUpReason.None);

    /// <summary>Pays the next level and raises it; true when the level rose. A second purchase while one is being
    /// paid is refused.</summary>
    Task<bool> TryLevelUp();
}
