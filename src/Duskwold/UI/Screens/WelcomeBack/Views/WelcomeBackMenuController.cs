using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Screens.WelcomeBack.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// Fills the welcome-back screen from its model when it opens and answers once, after it has hidden: false for the
/// claim button, true once the video of the double button was watched. A cancelled or failed video
/// leaves the screen open. With no-ads owned the claim button hides and the double needs no video. Outside an event
/// city the storage box panel sells one more box through the store, and the texts follow the grown limit; in the
/// event city a panel tells of the event's limit until the Invigorating Banner is owned. The box's buy button is a
/// shop item: its press comes here as a store purchase, which redraws the screen however it ends.
/// </summary>
public sealed class WelcomeBackMenuController(WelcomeBackMenu menu) : DuskwoldMenuController<WelcomeBackMenu>(menu), IShopMenuEventsListener
{
    public const string VideoContext = "WELCOME_BACK";
    public const string PurchaseContext = ShopMenuControllerBase<ShopMenu>.PurchaseContext;

    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;
    [Inject(Optional = true)] private IScreenSounds? _sound = null;
    [Inject] private IWelcomeUIService _welcome = null!;
    [Inject] private IShopUIService _shop = null!;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IArtifactsUIService? _artifacts = null;
    [Inject] private IBattleUIModelsService _battleModels = null!;

    private WelcomeUIModel? _model;
    private List<WelcomeResourceRow> _rows = [];
    private Action<bool>? _onComplete;

    public void Show(WelcomeUIModel model, Action<bool> onComplete)
    {
        _model = model;
        _onComplete = onComplete;
        // every showing offers the double's video, which the no-ads offer counts
        _welcome.OnWelcomeMenuShown();
        ShowMenu();
    }

    protected override void PreShowInternal()
    {
        if (_model is not { } model)
            return;
        var texts = new WelcomeBackTexts(_texts);
        // a screen shown again starts its bars and panel afresh
        var tweens = UiTweens.For(menu.SceneObject);
        foreach (var row in _rows)
            tweens.Kill(row);
        tweens.Kill(menu);
        menu.ClearRows();
        var rows = model.ResourcesChanges.ToList();
        var products = model.ProductsChanges.ToList();
        var units = model.UnitsChanges.Where(u => u.Value > 0).ToList();
        const float height = WelcomeBackMenu.RowHeight;
        _rows = rows.Select((row, i) => WelcomeResourceRow.Build(menu.Rows!, i, height, row, texts.Details(row, Short))).ToList();
        // the workshops' products made meanwhile are already in the stock: their rows only tell of them
        for (var i = 0; i < products.Count; i++)
        {
            var (item, gained) = products[i];
            WelcomeResourceRow.BuildProduct(menu.Rows!, rows.Count + i, height, item, "+" + Short(gained), texts.Made(gained, Short));
        }
        // the soldiers the barracks trained meanwhile have joined the army: their rows tell of them too, counted as "x12"
        for (var i = 0; i < units.Count; i++)
        {
            var (unit, recruited) = units[i];
            WelcomeResourceRow.BuildUnit(menu.Rows!, rows.Count + products.Count + i, height, unit, _battleModels.GetUnitPortrait(unit), "x" + Short(recruited), texts.Recruited(recruited, Short));
        }
        menu.LayOutRows(rows.Count + products.Count + units.Count, model.WasAttacked);
        menu.SetRaiders(model.Attackers, texts.Raids(model));
        menu.EventLabel!.Value = texts.EventLimit(model);
        menu.DoubleButton!.Videos = _videos;
        menu.DoubleButton.SetContext(VideoContext);
        menu.DoubleButton.SetVideoAsNoWatchedYet();
        Refresh(model, texts);
    }

    /// <summary>
    /// The double's look, the event's panel (in the event city until the banner is owned), the storage box with the
    /// texts its limit changes (outside it) and the claim (hidden with no-ads owned, where the double needs no video):
    /// read again whenever a video or a purchase ends, since either may follow a change of the no-ads state or the
    /// boxes owned.
    /// </summary>
    private void Refresh(WelcomeUIModel model, WelcomeBackTexts texts)
    {
        menu.DoubleButton!.Refresh();
        menu.EventPanel!.SetActive(model.IsEventCity && _artifacts?.HasArtifact(ArtifactsConstants.INVIGORATING_BANNER_ID) != true);
        menu.StorageBox!.SetActive(!model.IsEventCity);
        RefreshLimit(model, texts);
        menu.ClaimButton!.SceneObject.SetActive(_videos is not { HasNoAds: true });
    }

    private void RefreshShown()
    {
        if (_model is { } model)
            Refresh(model, new WelcomeBackTexts(_texts));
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
        Subscriptions.Listen(menu.ClaimButton?.onClick, OnClaim);
        Subscriptions.On(() => menu.DoubleButton?.SubscribeToEvents(), () => menu.DoubleButton?.UnSubscribeToEvents());
        Subscriptions.Listen(menu.DoubleButton?.onVideoWatched, OnVideoWatched);
        Subscriptions.Listen(menu.DoubleButton?.onVideoCanceled, RefreshShown);
        Subscriptions.Listen(menu.DoubleButton?.onVideoError, RefreshShown);
    }

    private void OnClaim() => Close(false);

    /// <summary>The texts that depend on the storage limit, and the box for sale while one more can be owned.</summary>
    private void RefreshLimit(WelcomeUIModel model, WelcomeBackTexts texts)
    {
        var offer = menu.StorageBoxWidget!;
        if (!model.IsEventCity)
            offer.Refresh();
        menu.DescriptionLabel!.Value = texts.Description(model);
        menu.StorageBoxLabel!.Value = texts.StorageBox(model, offer.StorageBoxModel is { MaxAmount: > 0, CanBuyMoreBoxes: false });
    }

    /// <summary>The storage box's buy button; a failed purchase shows the connection-error popup over the screen, which stays.</summary>
    public void PurchaseInApp(string inAppId, Action? onSuccess) =>
        _shop.PurchaseInAppAndRedraw(inAppId, PurchaseContext, RefreshShown, onSuccess);

    public void PurchaseInGame(string inGameId)
    {
    }

    public void PurchaseWitchCard(string dynamicId, string inGameId, Action? onSuccess)
    {
    }

    public void PurchaseChest(string inGameId)
    {
    }

    private void OnVideoWatched() => Close(true);

    /// <summary>Answers once: a second tap while the screen hides credits nothing more.</summary>
    private void Close(bool hasSeenVideo)
    {
        if (_onComplete is not { } done)
            return;
        _onComplete = null;
        HideMenu().AppendCallback(() => done(hasSeenVideo));
        RefreshShown();
    }

    private string Short(double value) => _prettifier.ToShortNumber(value, 2);
}
