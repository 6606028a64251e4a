/*
 * Ties the upgrade-village popup to two injected services. Initialization hands the view its
 * accept callback, and the pre-show step asks for the model, so a popup shown again carries the
 * texts that hold at that moment.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>Fills the upgrade-village popup from the village's next size before each show and grows the village on acceptance.</summary>
public sealed class UpgradeVillagePopupController(UpgradeVillagePopup menu) : DuskwoldMenuController<UpgradeVillagePopup>(menu)
{
    [Inject] private IVillageProgressUIModelsService _villageProgressUIModelsService = null!;
    [Inject] private IVillageProgressUIService _villageProgressUIService = null!;

    /// <summary>
    /// The call's result is discarded, so the controller neither waits for the upgrade nor reacts
    /// to its outcome.
    /// </summary>
    public void OnAcceptButtonPressed() => _ = _villageProgressUIService.UpgradeVillage();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.AcceptListener = OnAcceptButtonPressed;
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        var model = _villageProgressUIModelsService.GetUpgradeVillageUIModel();
        menu.Fill(model.VillageTypeName, model.VillageTypeDescription);
    }
}
