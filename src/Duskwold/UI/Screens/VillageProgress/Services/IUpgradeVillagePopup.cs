namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The popup that grows the village to its next size once its chapter is completed.</summary>
public interface IUpgradeVillagePopup
{
    void ShowMenu();
}
