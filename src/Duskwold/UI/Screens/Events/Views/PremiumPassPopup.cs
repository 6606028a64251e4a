using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// "PREMIUM_PASS": sells the running event's premium pass. It shows the legendary hero at the end of the premium
/// track, everything the track gives, a line that depends on whether the event has begun, and the store's price on
/// the buy button. Once the pass is bought or the event ends there is nothing left to sell and the popup closes.
/// </summary>
public sealed class PremiumPassPopup : DuskwoldMenu, IRotatingEventsRefreshMenu
{
    public const string Id = "PREMIUM_PASS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PremiumPassPopup);
    public const string CloseButtonName = "PremiumPassCloseButton";
    public const string PurchaseButtonName = "PremiumPassPurchaseButton";

    public Text? TitleLabel { get; set; }
    public LegendaryHeroWidget? LegendaryHeroWidget { get; set; }
    public PremiumPassRewardPool? RewardPool { get; set; }
    public SceneObject? StartedContent { get; set; }
    public SceneObject? NotStartedContent { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }

    private IPremiumPassPopupListener? _listener;
    private IPremiumPassPopupUIModel? _model;

    public override string MenuId => Id;

    public void SetListeners(IPremiumPassPopupListener listener, ILegendaryHeroWidgetEventsListener heroListener)
    {
        _listener = listener;
        LegendaryHeroWidget?.SetListener(heroListener);
    }

    public void SetData(IPremiumPassPopupUIModel model)
    {
        _model = model;
        LegendaryHeroWidget?.SetData(model.LegendaryHeroModel);
        RewardPool?.SetData(model.RewardModels);
        if (model.InAppModel is { } inApp)
        {
            PurchaseButton?.SetInApp(inApp);
            if (TitleLabel != null)
            {
                TitleLabel.Value = inApp.Title;
            }
        }
        else if (PurchaseButton != null)
        {
            // the content lacks the pass: nothing can be bought here
            PurchaseButton.Interactable = false;
        }
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        LegendaryHeroWidget?.Refresh();
        RewardPool?.Refresh();
        StartedContent?.SetActive(model.HasEventStarted);
        NotStartedContent?.SetActive(!model.HasEventStarted);
    }

    public void OnRotatingEventFinished(string id) => _listener?.OnHideMenu();

    public void OnRotatingEventPremiumPassPurchased(string id) => _listener?.OnHideMenu();

    public void OnRotatingEventStarted(string id) => Refresh();

    public void OnRotatingEventRewardClaimed(string rewardId)
    {
    }

    public void OnRotatingEventScoreAdded(double amountAdded)
    {
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        LegendaryHeroWidget?.Initialize();
        RewardPool?.Initialize();
        PurchaseButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        LegendaryHeroWidget?.Dispose();
        RewardPool?.Dispose();
        PurchaseButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(PurchaseButton?.onClick, OnPurchaseButtonClicked);
    }

    private void OnPurchaseButtonClicked() => _listener?.OnPurchaseButtonPressed();
}
