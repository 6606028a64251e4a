using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// Fills the raid screen from a new model at every show, counts the loot up slot by slot as it lands, and at the end
/// runs the finish: world taps locked, the amounts multiplied on screen and held 2 s (a 1 s pause without a
/// multiplier), then the summary over it. A restart's cancellation ends the finish silently.
/// </summary>
public sealed class AttackMenuController : DuskwoldMenuController<AttackMenu>
{
    public const int PauseMs = 1000;
    public const int MultipliedHoldMs = 2000;

    [Inject] private AttackUIModelsService _models = null!;
    [Inject] private AttackUIService _attack = null!;
    [Inject] private ICurrencyUIModelsService _icons = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private IUICameraService _camera = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private Log _log = null!;

    private IAttackUIModel? _model;

    public AttackMenuController(AttackMenu menu) : base(menu) => menu.SetEdgesListener((top, bottom) => _camera.SetCoveredEdges(top, bottom));

    public AttackMenu Menu => menu;

    /// <summary>Where a looted currency flies: its slot, or the slot row when it has none.</summary>
    public Engine.Scenes.SceneObject GetCurrencyWidget(string resourceId) =>
        menu.RewardPool.Widgets.FirstOrDefault(w => w.ResourceId == resourceId)?.SceneObject ?? menu.RewardPool.Container!;

    /// <summary>A landed fragment of loot counts up its slot.</summary>
    public void UpdateCurrencyWidget(string resourceId, double amount)
    {
        if (menu.RewardPool.Widgets.FirstOrDefault(w => w.ResourceId == resourceId) is not { } slot)
        {
            _log.Error("could not find widget for currency = " + resourceId);
            return;
        }
        slot.UpdateAmount(slot.Amount + amount, true);
    }

    /// <summary>The taps and, when asked, the chest drawn again from the raid.</summary>
    public void Refresh(bool withChestRefresh)
    {
        if (_model is not { } model) return;
        menu.TapsLabel!.Value = Math.Max(0, model.RemainingAttacks).ToString(CultureInfo.InvariantCulture);
        menu.TotalLabel!.Value = "/" + model.TotalAttacks.ToString(CultureInfo.InvariantCulture);
        if (!withChestRefresh) return;
        menu.ChestNotFound!.SetActive(!model.HasFoundTreasure);
        menu.ChestFound!.SetActive(model.HasFoundTreasure);
        UiKit.Named(menu.TreasureImage!, model.TreasureIcon, slice: false);
        menu.TreasureAmount!.SceneObject.SetActive(model.TreasureAmount > 1);
        menu.TreasureAmount.Value = "x" + _prettifier.ToShortNumber(model.TreasureAmount, 2);
    }

    public void ShowFinishAnimationAndExit()
    {
        _attack.LockWorldTaps();
        _ = FinishSequence(_cancellation.Token);
    }

    protected override void PreShowInternal()
    {
        _model = _models.GetAttackModel();
        if (_model is not { } model) return;
        menu.TitleLabel!.Value = _texts.Get("ATTACK_RAIDING", AttackScreens.Sheet);
        menu.NickLabel!.Value = model.EnemyNick;
        UiKit.Named(menu.Avatar!, model.EnemyAvatar, slice: false);
        menu.MultiplierLabel!.Value = model.LootMultiplierFormatted;
        menu.SceneObject.Find("Widgets/Loot/AttackLootTitle")!.GetComponent<Engine.UI.Text>()!.Value = _texts.Get("ATTACK_STOLEN", AttackScreens.Sheet);
        menu.Widgets!.SetActive(true);
        menu.RewardPool.SpawnWidgets(model.AvailableResources, _icons, _prettifier);
        Refresh(true);
    }

    private async Task FinishSequence(CancellationToken ct)
    {
        if (_model is not { } model) return;
        if (model.LootMultiplier >= 2)
        {
            foreach (var slot in menu.RewardPool.Widgets) slot.UpdateAmount(slot.Amount * model.LootMultiplier, true);
            if (!await _delay.Milliseconds(MultipliedHoldMs, ct)) return;
        }
        else if (!await _delay.Milliseconds(PauseMs, ct))
        {
            return;
        }
        menu.Widgets!.SetActive(false);
        _uiSystem.GetMenuController<AttackSummaryPopupController>()?.ShowMenu();
    }
}
