using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using static Duskwold.Modules.Attack.Domain.AttackConstants;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// The raid's report. Collecting adds the multiplied loot at once, then the raid is accepted as done (counted and
/// saved) before anything animates, so a restart during the chest's flight or the hide loses neither the loot nor
/// the count; the treasure sinks into its chest as its reward flies out and is granted, 1.5 s pass, the popup hides
/// and the raid goes home.
/// </summary>
public sealed class AttackSummaryPopupController : DuskwoldMenuController<AttackSummaryPopup>, IAttackSummaryPopupEventsListener
{
    public const int ChestWaitMs = 1500;

    [Inject] private AttackUIModelsService _models = null!;
    [Inject] private AttackUIService _attack = null!;
    [Inject] private ICurrencyUIService _currencies = null!;
    [Inject] private ICurrencyUIModelsService _icons = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Texts _texts = null!;

    private AttackSummaryUIModel? _model;

    public AttackSummaryPopupController(AttackSummaryPopup menu) : base(menu) => menu.SetListeners(this);

    protected override void PreShowInternal()
    {
        _model = _models.GetAttackSummaryModel();
        menu.ResetClosing();
        menu.TitleLabel!.Value = _texts.Get("ATTACK_REPORT_TITLE", AttackScreens.Sheet);
        menu.LootLabel!.Value = _texts.Get("ATTACK_STOLEN", AttackScreens.Sheet);
        menu.ChestLabel!.Value = _texts.Get("ATTACK_TREASURE", AttackScreens.Sheet);
        menu.FinishCaption!.Value = _texts.Get("ATTACK_COLLECT", AttackScreens.Sheet);
        if (_model is not { } model) return;
        menu.RewardPool.SpawnWidgets(model.MultipliedStolenResources, _icons, _prettifier);
        menu.ChestTransform.SetActive(model.HasFoundTreasure);
        UiKit.Named(menu.TreasureImage!, model.TreasureIcon, slice: false);
        menu.TreasureAmount!.Value = model.TreasureAmountLabel;
        menu.TreasureAmount.SceneObject.SetActive(model.TreasureAmount > 1);
    }

    /// <summary>Starts the collecting and returns at once.</summary>
    public void OnCloseButtonClicked() => _ = Close(_cancellation.Token);

    private async Task Close(CancellationToken ct)
    {
        if (_model is not { } model) return;
        foreach (var (id, amount) in model.MultipliedStolenResources) _currencies.Add(id, amount, true, ATTACK_ITEM_TYPE, ATTACK_ITEM_ID);
        if (model.HasFoundTreasure) _attack.CountTreasure(model.TreasureCurrency, model.TreasureAmount);
        _attack.AcceptAttackEnd();
        if (model.HasFoundTreasure)
        {
            menu.HideChest();
            // an ordinary currency is added as this call starts, in the same frame as the raid's end; gems are the
            // server's to add: they are claimed, then fly
            var reward = new CurrencyRewardCreateInfo(model.TreasureCurrency, model.TreasureAmount, menu.ChestTransform, ATTACK_SOURCE_ID, ATTACK_ITEM_TYPE, ATTACK_ITEM_ID);
            _ = _attack.GrantTreasure(reward, ct);
            if (!await _delay.Milliseconds(ChestWaitMs, ct)) return;
        }
        await HideMenuAsync(ct);
        if (!ct.IsCancellationRequested) _attack.AcceptFinishAttack();
    }
}
