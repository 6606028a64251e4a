using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.WelcomeBack.Services;
using Velmora.Core.Game.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// Fills the welcome-back screen from its model when it opens and answers once, after it has hidden: false for the
/// claim button (or the back key), true once the video of the double button was watched. A cancelled or failed video
/// leaves the screen open. With no-ads owned the claim button hides and the double needs no video. Outside an event
/// city the storage box panel sells one more box through the store, and the texts follow the grown limit; in the
/// event city a panel tells of the event's limit until the Invigorating Banner is owned.
/// </summary>
public sealed class WelcomeBackMenuController(WelcomeBackMenu menu) : DuskwoldMenuController<WelcomeBackMenu>(menu)
{
    public const string VideoContext = "WELCOME_BACK";
    public const string PurchaseContext = "SHOP";
    public const string StorageBoxInAppId = "VURO_STORAGE_BOX";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private IDuskSoundService? _sound = null;
    [Inject(Optional = true)] private IStatisticsService? _statistics = null;
    [Inject(Optional = true)] private IPurchaseService? _purchases = null;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IArtifactsUIService? _artifacts = null;

    private WelcomeUIModel? _model;
    private List<WelcomeResourceRow> _rows = [];
    private Action<bool>? _onComplete;

    /// <summary>The absence shown now (null before the first).</summary>
    public WelcomeUIModel? Model => _model;

    public void Show(WelcomeUIModel model, Action<bool> onComplete)
    {
        _model = model;
        _onComplete = onComplete;
        // every showing offers the double's video, which the no-ads offer counts
        _statistics?.AddInt(QuestsConstants.WELCOME_VIDEO_OFFERED_ID, 1, eStatisticType.Global);
        ShowMenu();
    }

    protected override void PreShowInternal()
    {
        if (_model is not { } model)
            return;
        var texts = new WelcomeBackTexts(_texts);
        RefreshLimit(model, texts);
        // a screen shown again starts its bars and panel afresh
        var tweens = UiTweens.For(menu.SceneObject);
        foreach (var row in _rows)
            tweens.Kill(row);
        tweens.Kill(menu);
        menu.ClearRows();
        var rows = model.ResourcesChanges.ToList();
        var products = model.ProductsChanges.ToList();
        var height = WelcomeBackMenu.RowHeightFor(rows.Count + products.Count, model.WasAttacked);
        _rows = rows.Select((row, i) => WelcomeResourceRow.Build(menu._rows!, i, height, row, texts.Details(row, Short))).ToList();
        // the workshops' products made meanwhile are already in the stock: their rows only tell of them
        for (var i = 0; i < products.Count; i++)
        {
            var (item, gained) = products[i];
            WelcomeResourceRow.BuildProduct(menu._rows!, rows.Count + i, height, item, "+" + Short(gained), texts.Made(gained, Short));
        }
        menu.SetRaiders(model.Attackers, texts.Raids(model));
        menu._storageBox!.SetActive(!model.IsEventCity);
        menu._eventPanel!.SetActive(model.IsEventCity && _artifacts?.HasArtifact(AwayGlobals.INVIGORATING_BANNER) != true);
        menu._eventLabel!.Value = texts.EventLimit(model);
        menu._claimButton!.SceneObject.SetActive(_videos is not { HasNoAds: true });
        menu._doubleButton!.Videos = _videos;
        menu._doubleButton.SetContext(VideoContext);
        menu._doubleButton.SetVideoAsNoWatchedYet();
        menu._doubleButton.Refresh();
    }

    /// <summary>Once the screen is up every row plays at once; the first row's ends bring the sounds and, after raids,
    /// the raiders' panel.</summary>
    protected override void PostShowInternal()
    {
        _sound?.PlaySound(eSound.WelcomeGeneratedResources);
        var tweens = UiTweens.For(menu.SceneObject);
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Animate(tweens, Short, i == 0 ? OnFirstGreenFinished : null, null, null);
    }

    private void OnFirstGreenFinished()
    {
        if (_model is not { WasAttacked: true })
            return;
        _sound?.PlaySound(eSound.WelcomeStealedResources);
        menu.OpenRaiders();
    }

    /// <summary>The rows shown now, in order.</summary>
    public IReadOnlyList<WelcomeResourceRow> Rows => _rows;

    protected override void SubscribeToEventsInternal()
    {
        menu._claimButton?.onClick.AddListener(OnClaim);
        menu._storageBoxButton?.onClick.AddListener(OnBuyStorageBox);
        menu._doubleButton?.SubscribeToEvents();
        menu._doubleButton?.onVideoWatched.AddListener(OnVideoWatched);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        menu._claimButton?.onClick.RemoveListener(OnClaim);
        menu._storageBoxButton?.onClick.RemoveListener(OnBuyStorageBox);
        menu._doubleButton?.UnSubscribeToEvents();
        menu._doubleButton?.onVideoWatched.RemoveListener(OnVideoWatched);
    }

    private void OnClaim() => Close(false);

    /// <summary>The texts that depend on the storage limit, and the box for sale while one more can be owned.</summary>
    private void RefreshLimit(WelcomeUIModel model, WelcomeBackTexts texts)
    {
        var allOwned = AllStorageBoxesOwned();
        menu._descriptionLabel!.Value = texts.Description(model);
        menu._storageBoxLabel!.Value = texts.StorageBox(model, allOwned);
        menu._storageBoxButton!.SceneObject.SetActive(_purchases != null && !allOwned);
    }

    private void OnBuyStorageBox()
    {
        if (_purchases == null)
            return;
        _purchases.PurchaseInApp(new InAppData(StorageBoxInAppId, PurchaseContext), AfterStorageBoxSale, _ => AfterStorageBoxSale(), AfterStorageBoxSale);
    }

    private void AfterStorageBoxSale()
    {
        if (_model is { } model)
            RefreshLimit(model, new WelcomeBackTexts(_texts));
    }

    private void OnVideoWatched() => Close(true);

    /// <summary>Answers once: a second tap while the screen hides credits nothing more.</summary>
    private void Close(bool hasSeenVideo)
    {
        if (_onComplete is not { } done)
            return;
        _onComplete = null;
        HideMenu().AppendCallback(() => done(hasSeenVideo));
    }

    private bool AllStorageBoxesOwned()
    {
        if (!_currencies.IsCurrency(CurrencyConstants.CURRENCY_STORAGE_BOX, out var premium) || !premium)
            return false;
        var boxes = _currencies.GetPremiumController(CurrencyConstants.CURRENCY_STORAGE_BOX);
        return boxes.MaxAmount > 0 && boxes.GetPremiumAmount() >= boxes.MaxAmount;
    }

    private string Short(double value) => _prettifier.ToShortNumber(value, 2);
}
