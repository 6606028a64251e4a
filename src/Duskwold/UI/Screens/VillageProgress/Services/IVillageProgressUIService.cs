namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The village progress' action: grow the current village to its next chapter.</summary>
public interface IVillageProgressUIService
{
    /// <summary>Upgrades the current village when its chapter is completed (nothing otherwise); answers whether it grew.</summary>
    Task<bool> UpgradeVillage();
}
