using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Screens.WelcomeBack.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// Fills the welcome-back screen from its model when it opens and answers once, after it has hidden: false for the
/// claim button (or the back key), true once the video of the double button was watched. A cancelled or failed video
/// leaves the screen open. With no-ads owned the claim button hides and the double needs no video. Outside an event
/// city the storage box panel sells one more box through the store, and the texts follow the grown limit.
/// </summary>
public sealed class WelcomeBackMenuController(WelcomeBackMenu menu) : DuskwoldMenuController<WelcomeBackMenu>(menu)
{
    public const string VideoContext = "WELCOME";
    public const string StorageBoxInAppId = "VURO_STORAGE_BOX";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private IPurchaseService? _purchases = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    private WelcomeUIModel? _model;
    private Action<bool>? _onComplete;

    /// <summary>The absence shown now (null before the first).</summary>
    public WelcomeUIModel? Model => _model;

    public void Show(WelcomeUIModel model, Action<bool> onComplete)
    {
        _model = model;
        _onComplete = onComplete;
        ShowMenu();
    }

    protected override void PreShowInternal()
    {
        if (_model is not { } model)
            return;
        var texts = new WelcomeBackTexts(_texts);
        RefreshLimit(model, texts);
        menu.ClearRows();
        var rows = model.ResourcesChanges.ToList();
        var products = model.ProductsChanges.ToList();
        var count = rows.Count + products.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var sign = row.NetAmount > 0 ? "+" : row.NetAmount < 0 ? "-" : "";
            menu.AddRow(i, count, row.CurrencyType, sign + Short(Math.Abs(row.NetAmount)), row.NetAmount < 0, texts.Details(row, Short));
        }
        // the workshops' products made meanwhile are already in the stock: their rows only tell of them
        for (var i = 0; i < products.Count; i++)
        {
            var (item, gained) = products[i];
            menu.AddRow(rows.Count + i, count, item, "+" + Short(gained), false, texts.Made(gained, Short));
        }
        menu._attackersLabel!.Value = texts.Attackers(model);
        menu._storageBox!.SetActive(!model.IsEventCity);
        menu._claimButton!.SceneObject.SetActive(_videos is not { HasNoAds: true });
        menu._doubleButton!.Videos = _videos;
        menu._doubleButton.SetContext(VideoContext);
        menu._doubleButton.SetVideoAsNoWatchedYet();
        menu._doubleButton.Refresh();
    }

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
        _purchases.PurchaseInApp(new InAppData(StorageBoxInAppId, VideoContext), AfterStorageBoxSale, _ => AfterStorageBoxSale(), AfterStorageBoxSale);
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
