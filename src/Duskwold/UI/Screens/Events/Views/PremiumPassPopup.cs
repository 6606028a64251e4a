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

    public Text? _titleLabel;
    public LegendaryHeroWidget? _legendaryHeroWidget;
    public PremiumPassRewardPool? _rewardPool;
    public SceneObject? _startedContent;
    public SceneObject? _notStartedContent;
    public PurchaseButton? _purchaseButton;

    private IPremiumPassPopupListener? _listener;
    private IPremiumPassPopupUIModel? _model;

    public override string MenuId => Id;

    public PremiumPassRewardPool? RewardPool => _rewardPool;

    public void SetListeners(IPremiumPassPopupListener listener, ILegendaryHeroWidgetEventsListener heroListener)
    {
        _listener = listener;
        _legendaryHeroWidget?.SetListener(heroListener);
    }

    public void SetData(IPremiumPassPopupUIModel model)
    {
        _model = model;
        _legendaryHeroWidget?.SetData(model.LegendaryHeroModel);
        _rewardPool?.SetData(model.RewardModels);
        if (model.InAppModel is { } inApp)
        {
            _purchaseButton?.SetInApp(inApp);
            if (_titleLabel != null)
            {
                _titleLabel.Value = inApp.Title;
            }
        }
        else if (_purchaseButton != null)
        {
            // the content lacks the pass: nothing can be bought here
            _purchaseButton.Interactable = false;
        }
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        _legendaryHeroWidget?.Refresh();
        _rewardPool?.Refresh();
        _startedContent?.SetActive(model.HasEventStarted);
        _notStartedContent?.SetActive(!model.HasEventStarted);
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
        _legendaryHeroWidget?.Initialize();
        _rewardPool?.Initialize();
        _purchaseButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _legendaryHeroWidget?.Dispose();
        _rewardPool?.Dispose();
        _purchaseButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_purchaseButton?.onClick, OnPurchaseButtonClicked);
    }

    private void OnPurchaseButtonClicked() => _listener?.OnPurchaseButtonPressed();
}
