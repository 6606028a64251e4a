using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// Fills the multipliers screen from a fresh model each time it opens (and counts it as an offered video), and does
/// what its cards ask: the manager is bought in the store, a watched video adds the multiplier's time (its emitter
/// refreshes the screen), the gift is claimed, the gems multiplier is bought, and the castle's info lists the
/// bonuses every building has.
/// </summary>
public sealed class ResourceMultipliersMenuController(ResourceMultipliersMenu menu)
    : DuskwoldMenuController<ResourceMultipliersMenu>(menu), IResourceMultipliersWidgetsEventsListener
{
    public const string PurchaseContext = "SHOP";

    [Inject] private IResourceMultipliersUIService _actions = null!;
    [Inject] private IResourceMultipliersUIModelsService _models = null!;
    [Inject] private IBuildingsUIModelsService _buildings = null!;
    [Inject] private IBonusesUIService _bonuses = null!;
    [Inject] private IShopUIService _shop = null!;
    [Inject] private DuskwoldUISystem? _ui = null;

    protected override void InitializeInternal() => menu.SetListener(this);

    protected override void PreShowInternal()
    {
        _actions.OnVideoMultiplierMenuShown();
        Fill();
        // one tick of no time, straight to the view: the menu ticks only once it is visible, and the time labels
        // would stay blank while it comes in
        menu.TickInternal(0f);
    }

    public void OnShopButtonPressed(string managerInAppId) => _shop.PurchaseInApp(managerInAppId, PurchaseContext, Fill, _ => Fill(), Fill);

    public void OnVideoWatched() => _actions.TryAddVideoMultiplierTime();

    public void OnGiftButtonClicked(SceneObject originPoint)
    {
        _actions.ClaimDailyReward(originPoint);
        menu.Refresh();
    }

    public void OnGemsButtonClicked() => _actions.TryAddGemsMultiplierTime();

    public void OnCastleInfoButtonClicked(SceneObject anchor) => _ui?.BonusesTooltipWidget?.ShowAt(anchor, _bonuses.GetProductionSpeedBonusesTooltipUIModel());

    private void Fill()
    {
        menu.SetData(_models.GetResourceMultipliersMenuUIModel(), _buildings.GetBuildingsProductionCurrencies());
        menu.Refresh();
    }
}
