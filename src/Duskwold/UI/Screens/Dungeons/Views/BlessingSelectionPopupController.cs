using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.Framework.Audio;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// Offers a room's blessings and adds the one taken to the run: at once when the offer is free, after the video
/// when it is a video offer (a video refused or cut short takes nothing). A reroll is paid in monster eyes before the
/// offer is drawn again; once the showing's rerolls are spent the button goes until the next showing. The blessing
/// taken joins the run at once and is then received in view (it sounds as its card reaches the middle); the popup
/// hides when that has played. A second confirm meanwhile takes nothing more. The caller is answered when the popup
/// has hidden.
/// </summary>
public sealed class BlessingSelectionPopupController(BlessingSelectionPopup menu) : DuskwoldMenuController<BlessingSelectionPopup>(menu)
{
    public const string VideoContext = "DungeonBlessing";

    [Inject] private BlessingUIModelsService _blessings = null!;
    [Inject] private IDungeonsUIService _dungeons = null!;
    [Inject] private DungeonTexts _texts = null!;
    [Inject] private ICurrencyUIService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private ISoundService? _sound = null;

    private BlessingSelectionPopupUIModel? _model;
    private IReadOnlyList<BlessingSelectionItemUIModel> _items = [];
    private string? _selectedId;
    private int _rerolls;
    private bool _exiting;
    private bool _paying;
    private Action? _onClosed;

    public IReadOnlyList<string> OfferedIds => _items.Select(item => item.Id).ToList();

    public void ShowMenu(string dungeonId, string roomId, Action? onClosed)
    {
        if (_blessings.GetBlessingSelectionPopupModel(dungeonId, roomId) is not { } model)
        {
            onClosed?.Invoke();
            return;
        }
        ShowMenu(model, onClosed);
    }

    /// <summary>An offer made by the caller rather than read from a room (the developer overlay's trial offer).</summary>
    public void ShowMenu(BlessingSelectionPopupUIModel model, Action? onClosed)
    {
        (_model, _onClosed, _rerolls, _exiting, _selectedId) = (model, onClosed, 0, false, null);
        _items = _blessings.GetRandomBlessingModels(model.DungeonId, model.BlessingsAmount);
        Paint(newOffer: true);
        ShowMenu();
    }

    protected override void InitializeInternal()
    {
        menu.VideoButton!.Videos = _videos;
        menu.VideoButton.SetContext(VideoContext);
        menu.VideoButton.Initialize();
    }

    protected override void DisposeInternal() => menu.VideoButton!.Dispose();

    protected override void PostShowInternal() => _dungeons.OnBlessingSelectionShown(_model?.IsVideo == true);

    private void Paint(bool newOffer = false)
    {
        if (_model is not { } model)
            return;
        var cost = model.NextDungeonRerollCost;
        var reroll = cost < 1 ? _texts.Ui("UI_REROLL") : _texts.UiFormat("UI_REROLL_COST", _prettifier.ToShortNumber(cost, 2));
        menu.SetData(_texts.Ui("UI_BLESSING_SELECTION_TITLE"), model, _items, _selectedId, _rerolls < model.MaxRerolls,
            (_texts.Ui(model.IsVideo ? "UI_WATCH_VIDEO" : "UI_ACCEPT"), reroll, _texts.Ui("UI_CANCEL")),
            !_paying && (cost < 1 || _currencies.CanAffordCurrency(BlessingSelectionPopupUIModel.RerollCurrency, cost)), _videos?.HasNoAds != true, newOffer);
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => menu.ItemTapped += OnItem, () => menu.ItemTapped -= OnItem);
        Subscriptions.On(() => menu.ConfirmTapped += OnConfirm, () => menu.ConfirmTapped -= OnConfirm);
        Subscriptions.On(() => menu.RerollTapped += OnReroll, () => menu.RerollTapped -= OnReroll);
        Subscriptions.On(() => menu.CancelVideoTapped += OnCancelVideo, () => menu.CancelVideoTapped -= OnCancelVideo);
        Subscriptions.On(() => menu.VideoWatched += OnVideoWatched, () => menu.VideoWatched -= OnVideoWatched);
    }

    private void OnItem(string id)
    {
        if (_exiting)
            return;
        _selectedId = id;
        Paint();
    }

    private void OnConfirm() => Receive(free: true);

    private void OnVideoWatched() => Receive(free: false);

    private void Receive(bool free)
    {
        if (_exiting || _selectedId is not { } id || _model is not { } model)
            return;
        _exiting = true;
        _dungeons.OnBlessingReceived(id, free);
        _dungeons.AddBlessing(model.DungeonId, id);
        menu.PlayReceive(id, () => _sound?.PlaySound(nameof(eSound.BlessingObtained)), () => HideMenu());
    }

    private void OnCancelVideo()
    {
        if (_exiting)
            return;
        _exiting = true;
        _dungeons.OnBlessingRefused();
        HideMenu();
    }

    private async void OnReroll()
    {
        if (_exiting || _paying || _model is not { } model || _rerolls >= model.MaxRerolls)
            return;
        var cost = model.NextDungeonRerollCost;
        _paying = true;
        var paid = cost < 1 || await _dungeons.PayBlessingsReroll(cost, _cancellation.Token);
        _paying = false;
        if (paid && !_exiting)
        {
            _rerolls++;
            _dungeons.IncreaseRerollCount(model.DungeonId);
            _items = _blessings.GetRandomBlessingModels(model.DungeonId, model.BlessingsAmount);
            _selectedId = null;
        }
        // a blessing taken while the payment was asked for is being received: the offer is not drawn over it
        if (_exiting)
            return;
        Paint(newOffer: paid);
        // the last reroll spent takes its button away, and the monster eyes it cost leave the bar with it
        menu.ShowRelevantCurrencies();
    }

    protected override void PostHideInternal()
    {
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke();
    }
}
