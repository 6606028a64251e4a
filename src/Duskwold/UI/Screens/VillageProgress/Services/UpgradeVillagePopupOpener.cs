using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>Opens the upgrade-village popup through the UI system, which makes its controller on first use.</summary>
public sealed class UpgradeVillagePopupOpener : IUpgradeVillagePopup
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public void ShowMenu() => _uiSystem.GetMenuController<UpgradeVillagePopupController>()?.ShowMenu();
}
