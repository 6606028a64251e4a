/*
 * Runs the choice offered when a raid's taps run out. Initialization wires the video button and
 * the manager's card, subscription connects their events, and each show takes a fresh refill model
 * and writes the texts. From there control leaves by one of two ways: a watched video hands the
 * refill to the attack service, or the finish button passes on to the raid screen's controller.
 * The model taken at show is shared by the label and the refill, so the player gets the number
 * that was displayed.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// The refill offer: filled and counted at every show; a watched video hides it and refills the taps (the raid goes
/// on); the finish button counts a skipped video and, once the popup is gone, runs the raid screen's finish. The
/// manager's offer buys through the store and redraws whatever the store answers; the popup stays open.
/// </summary>
public sealed class AttackFinishedPopupController(AttackFinishedPopup menu)
    : DuskwoldMenuController<AttackFinishedPopup>(menu), IAttackFinishedWidgetsEventsListener
{
    public const string PurchaseContext = "SHOP";

    [Inject] private AttackUIModelsService _models = null!;
    [Inject] private AttackUIService _attack = null!;
    [Inject] private IUIVideosService _videos = null!;
    [Inject] private Texts _texts = null!;
    [Inject] private IShopUIService _shop = null!;

    /// <summary>
    /// Null until the first show; readers fall back to 0 taps.
    /// </summary>
    private AttackFinishedUIModel? _model;

    protected override void InitializeInternal()
    {
        // The video service and context are set before Initialize, so the button has both when it
        // starts up.
        menu.VideoButton!.Videos = _videos;
        menu.VideoButton.SetContext(AttackFinishedPopup.VideoContext);
        menu.VideoButton.Initialize();
        menu.ManagerWidget!.SetListeners(this);
        menu.ManagerWidget.Initialize();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(menu.VideoButton!.SubscribeToEvents, menu.VideoButton!.UnSubscribeToEvents);
        Subscriptions.Listen(menu.VideoButton.onVideoWatched, OnRefillAttacksVideoWatched);
        Subscriptions.Listen(menu.FinishButton!.onClick, OnFinishButtonClicked);
        Subscriptions.On(menu.ManagerWidget!.SubscribeToEvents, menu.ManagerWidget!.UnSubscribeToEvents);
    }

    protected override void PreShowInternal()
    {
        _model = _models.GetAttackFinishedModel();
        menu.TitleLabel!.Value = _texts.Get("ATTACK_FINISHED_TITLE", AttackScreens.Sheet);
        menu.DescLabel!.Value = _texts.Get("ATTACK_FINISHED_DESC", AttackScreens.Sheet);
        menu.FinishCaption!.Value = _texts.Get("ATTACK_FINISH", AttackScreens.Sheet);
        menu.VideoCaption!.Value = _texts.Get("ATTACK_WATCH", AttackScreens.Sheet);
        // The button outlives a single show, so its watched state is cleared here before Refresh
        // redraws it; otherwise a later show could still carry the earlier video's state.
        menu.VideoButton!.SetVideoAsNoWatchedYet();
        Refresh();
        _attack.OnAttackFinishedPopupShown();
    }

    protected override void DisposeInternal() => menu.ManagerWidget!.Dispose();

    private void Refresh()
    {
        // The model is not taken again here, so a redraw after a purchase keeps the same "+N"
        // until the next show.
        menu.RefillLabel!.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", _model?.TotalAttacks ?? 0);
        menu.VideoButton!.Refresh();
        menu.ManagerWidget!.Refresh();
    }

    /// <summary>
    /// All three store callbacks lead to Refresh; the argument of the middle one is ignored, as the
    /// card is redrawn the same way for any outcome.
    /// </summary>
    public void OnShopButtonPressed(string managerInAppId) =>
        _shop.PurchaseInApp(managerInAppId, PurchaseContext, Refresh, _ => Refresh(), Refresh);

    public void OnRefillAttacksVideoWatched()
    {
        // The refill does not wait for the hide to complete, unlike the finish below.
        HideMenu();
        _attack.RefillAttacks(_model?.TotalAttacks ?? 0);
    }

    public void OnFinishButtonClicked()
    {
        _videos.IncreaseSkippedVideosCounter();
        // The raid screen's finish locks the world's taps and later opens the summary, so it
        // starts only once this popup has gone. If that controller is not found, nothing further
        // happens.
        HideMenu().OnComplete(() => _uiSystem.GetMenuController<AttackMenuController>()?.ShowFinishAnimationAndExit());
    }
}
