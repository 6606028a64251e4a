using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// Opens a video offer for the reading, counts it as offered, and ends it once: a watched video is counted and
/// resumes the reading with the bonus; a refusal counts a skipped video and resumes it without. The no-ads purchase
/// only refreshes the popup, whatever its outcome.
/// </summary>
public abstract class WitchVideoPopupControllerBase<TView>(TView menu) : DuskwoldMenuController<TView>(menu), IWitchVideoPopupListener, IWitchVideoPopupManagerEventsListener
    where TView : WitchVideoPopupBase
{
    [Inject] protected IWitchUIService _witch = null!;
    [Inject] private IUIVideosService _videos = null!;
    [Inject(Optional = true)] private INativeInAppSystem? _store = null;
    [Inject(Optional = true)] private IGameStaticModel? _staticModel = null;

    private IWitchRewardUIModel? _model;
    private bool _ending;

    public TView Menu => menu;

    public void ShowMenu(IWitchRewardUIModel model)
    {
        _model = model;
        _ending = false;
        Fill(model);
        _witch.OnWitchVideoPopupShown(model);
        ShowMenu();
    }

    public void OnVideoWatched()
    {
        if (_model is { } model && !_ending)
        {
            _witch.OnVideoPopupWatched(model);
            HideAndNotify(watched: true);
        }
    }

    public void OnRejectButtonClicked()
    {
        if (_model != null && !_ending)
        {
            _videos.IncreaseSkippedVideosCounter();
            HideAndNotify(watched: false);
        }
    }

    public void OnBuyNoAdsButtonPressed() => _witch.PurchaseNoAds(RefreshView);

    protected abstract void Fill(IWitchRewardUIModel model);

    /// <summary>The store's price of the no-ads product, empty when the store does not sell it.</summary>
    protected string NoAdsPrice() =>
        _staticModel?.GetInApp(IShopUIService.NoAdsInAppId) is { } row && _store?.nativeInApps.GetValueOrDefault(row.sku) is { } product ? product.price : "";

    protected override void InitializeInternal() => menu.SetListener(this);

    private void RefreshView() => menu.Refresh(NoAdsPrice());

    private void HideAndNotify(bool watched)
    {
        // one ending per popup: a second tap while it slides away must not resume the reading twice
        _ending = true;
        HideMenu().OnComplete(() =>
        {
            _model = null;
            _uiSystem.GetMenuController<WitchMenuController>()?.ResumeAfterVideoPopup(watched);
        });
    }
}

public sealed class WitchVideoPopupController(WitchVideoPopup menu) : WitchVideoPopupControllerBase<WitchVideoPopup>(menu)
{
    protected override void Fill(IWitchRewardUIModel model) => menu.SetData(_witch.CreateResourceVideoModel(model), NoAdsPrice());
}

public sealed class WitchChronomancyVideoPopupController(WitchChronomancyVideoPopup menu) : WitchVideoPopupControllerBase<WitchChronomancyVideoPopup>(menu)
{
    protected override void Fill(IWitchRewardUIModel model)
    {
        if (_witch.CreateChronomancyVideoModel() is { } video)
        {
            menu.SetData(video, NoAdsPrice());
        }
    }
}
