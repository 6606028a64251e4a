using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The chapter is done and the village can grow: the button opens the upgrade-village popup.</summary>
public sealed class VillageProgressWidgetUpgradableState : StateWidget<IVillageProgressUIModel>
{
    public DuskwoldButtonBase? UpgradeButton { get; set; }

    [Inject(Optional = true)] private IUpgradeVillagePopup? _popup = null;

    public override string StateID => nameof(IVillageProgressUIModel.eState.Upgradable);

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(UpgradeButton?.onClick, OnUpgradeButtonPressed);

    /// <summary>Asks the model again: a refresh that came late must not open the popup for a chapter not completed.</summary>
    private void OnUpgradeButtonPressed()
    {
        if (Model is { CanUpgrade: true })
        {
            _popup?.ShowMenu();
        }
    }
}
