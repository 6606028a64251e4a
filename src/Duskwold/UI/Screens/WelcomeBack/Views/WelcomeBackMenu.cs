using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// What happened while the game was closed: how long the absence was, one row per resource that changed (the net
/// amount counting up over its bar, what was made, used and stolen small), then one per workshop product made, who
/// raided (a panel of avatars and nicks sliding open once the first bar has filled), the storage box's note (in the
/// event city, while the Invigorating Banner is not owned, the event's limit and the banner that lifts it), and two
/// ways out: claim, or watch a video to double. Neither a cross, a tap outside nor the back key closes it, since closing
/// is what credits.
/// </summary>
public sealed class WelcomeBackMenu : DuskwoldMenu, IStoreCatalogueRefreshMenu
{
    public const string Id = "WELCOME";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WelcomeBackMenu);
    public const string ClaimButtonName = "WelcomeClaimButton";
    public const string DoubleButtonName = "WelcomeDoubleButton";
    public const string StorageBoxButtonName = "WelcomeStorageBoxButton";
    public const string StorageBoxInAppId = "VURO_STORAGE_BOX";
    public const string StorageBoxSlotsName = "WelcomeStorageBoxSlots";
    public const string EventPanelName = "WelcomeEventPanel";
    public const string RowNamePrefix = "WelcomeRow_";
    public const int MaxRows = 6;
    public const float RowHeight = 112f;
    public const string RaidersPanelName = "WelcomeRaiders";
    public const string RaiderNamePrefix = "WelcomeRaider_";
    public const float RaidersHeight = 190f;
    public const float RaidersOpenSeconds = 1f;
    /// <summary>The room between the list's frame and its rows, above and below.</summary>
    public const float ListPadding = 8f;
    private const float ListSidePadding = 16f;

    public Text? DescriptionLabel { get; private set; }
    public SceneObject? Rows { get; private set; }
    private SceneObject? _entries;
    private ScrollRect? _rowsScroll;
    private SceneObject? _raiders;
    private Text? _raidersTitle;
    private SceneObject? _raiderEntries;
    public SceneObject? StorageBox { get; private set; }
    public Text? StorageBoxLabel { get; private set; }
    public StorageBoxInAppWidget? StorageBoxWidget { get; private set; }
    public SceneObject? EventPanel { get; private set; }
    public Text? EventLabel { get; private set; }
    public DuskwoldButtonBase? ClaimButton { get; private set; }
    public VideoButton? DoubleButton { get; private set; }

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<WelcomeBackMenu>("Welcome back!", new Vector2(940f, 1380f), new Vector2(0f, 20f), titleWidth: 680f);
        var content = frame.Content;

        var description = UiKit.Placed(content, "Description", new Vector2(0f, 540f), new Vector2(820f, 130f));
        menu.DescriptionLabel = UiKit.Label(description, "", UiKit.BodySize, UiPalette.Ink);
        menu.DescriptionLabel.Wrap = true;

        var list = UiKit.Placed(content, "Rows", new Vector2(0f, 132f), new Vector2(820f, MaxRows * RowHeight + 2f * ListPadding));
        UiKit.Backdrop(list, "Inset", UiSprites.Inset, Color.White);
        menu._entries = UiKit.Inset(UiKit.Child(list, "Entries"), ListSidePadding, ListPadding, ListSidePadding, ListPadding);
        menu._rowsScroll = PanelKit.VerticalList(menu._entries, "List", out var rows);
        menu.Rows = rows;

        // the raiders' panel lies over the list's foot, closed until the first row's bar has filled
        menu._raiders = UiKit.Anchored(list, RaidersPanelName, Vector2.Zero, new Vector2(1f, 0f));
        menu._raiders.AddComponent<RectMask>();
        UiKit.Backdrop(menu._raiders, "Background", UiSprites.Inset, UiPalette.ParchmentDark);
        var raidersTop = UiKit.Anchored(menu._raiders, "Top", new Vector2(0f, 1f), Vector2.One);
        raidersTop.RectTransform.SizeDelta = new Vector2(0f, RaidersHeight);
        raidersTop.RectTransform.AnchoredPosition = new Vector2(0f, -RaidersHeight / 2f);
        menu._raidersTitle = UiKit.Label(UiKit.Placed(raidersTop, "Title", new Vector2(0f, 68f), new Vector2(780f, 40f)), "", UiKit.SmallSize, UiPalette.Danger);
        menu._raiderEntries = UiKit.Placed(raidersTop, "Entries", new Vector2(0f, -22f), new Vector2(780f, 120f));
        menu._raiders.SetActive(false);

        menu.StorageBox = UiKit.Placed(content, "StorageBox", new Vector2(0f, -340f), new Vector2(820f, 236f));
        UiKit.Backdrop(menu.StorageBox, "Inset", UiSprites.Inset, UiPalette.ParchmentDark);
        UiKit.Icon(menu.StorageBox, "Icon", CurrencyValueWidget.IconPrefix + "storage_box", new Vector2(-345f, 50f), 90f);
        menu.StorageBoxLabel = UiKit.Label(UiKit.Placed(menu.StorageBox, "Text", new Vector2(-45f, 50f), new Vector2(500f, 120f)), "", UiKit.SmallSize, UiPalette.Ink);
        menu.StorageBoxLabel.Wrap = true;
        menu.StorageBoxLabel.AutoSize = true;
        menu.StorageBoxLabel.FontSizeMax = UiKit.SmallSize;
        menu.StorageBoxLabel.FontSizeMin = UiKit.SmallSize * 0.85f;
        menu.StorageBoxLabel.Alignment = TextAlignment.Left;
        menu.StorageBoxWidget = StorageBoxOffer(menu.StorageBox);
        // in the event city the same place tells of the limit the event's banner lifts
        menu.EventPanel = UiKit.Placed(content, EventPanelName, new Vector2(0f, -370f), new Vector2(820f, 150f));
        UiKit.Backdrop(menu.EventPanel, "Inset", UiSprites.Inset, UiPalette.ParchmentDark);
        UiKit.Icon(menu.EventPanel, "Icon", "icon_artifact_invigorating_banner", new Vector2(-340f, 0f), 110f);
        menu.EventLabel = UiKit.Label(UiKit.Inset(UiKit.Child(menu.EventPanel, "Text"), 140f, 8f, 24f, 8f), "", UiKit.SmallSize, UiPalette.Ink);
        menu.EventLabel.Wrap = true;
        menu.EventLabel.Alignment = TextAlignment.Left;

        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(content, ClaimButtonName, "Claim", ButtonStyle.Confirm, new Vector2(-210f, -560f), new Vector2(360f, 140f));
        menu.DoubleButton = GameKit.Button<VideoButton>(content, DoubleButtonName, "Double", ButtonStyle.Premium, new Vector2(210f, -560f), new Vector2(360f, 140f), "icon_video");
        return frame.Root;
    }

    /// <summary>
    /// The storage box for sale under the note: a slot per box the player may own (owned ones show the box) beside
    /// the time away they give together, and on the right the time one more box adds over its buy button, or
    /// "owned" once every box is.
    /// </summary>
    private static StorageBoxInAppWidget StorageBoxOffer(SceneObject panel)
    {
        var offer = panel.AddComponent<StorageBoxInAppWidget>();
        offer.InAppStaticId = StorageBoxInAppId;
        var slots = UiKit.Placed(panel, StorageBoxSlotsName, new Vector2(-45f, -62f), new Vector2(500f, StorageBoxItemWidget.Size));
        var row = slots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var pool = panel.AddComponent<StorageBoxItemsPool>();
        pool.WidgetTemplate = StorageBoxItemsPool.Template;
        pool.WidgetsRoot = slots;
        pool.InitialSize = 0;
        pool.TimeLabel = PanelKit.Text(panel, "SlotsTime", "", new Vector2(-345f, -62f), new Vector2(110f, 56f), UiKit.BodySize, UiPalette.KingdomBlue);
        pool.TimeLabel.Style = FontStyle.Bold;
        pool.TimeLabel.AutoSize = true;
        offer.Pool = pool;

        offer.NotPurchasedContent = UiKit.Placed(panel, "NotPurchased", new Vector2(310f, 0f), new Vector2(190f, 236f));
        offer.TimeLabel = PanelKit.Text(offer.NotPurchasedContent, "BoxTime", "", new Vector2(0f, 55f), new Vector2(180f, 70f), UiKit.HeaderSize, UiPalette.KingdomBlue);
        offer.TimeLabel.Style = FontStyle.Bold;
        offer.TimeLabel.AutoSize = true;
        offer.TimeLabel.Wrap = true;
        offer.PurchaseButton = PurchaseButton.Build(offer.NotPurchasedContent, StorageBoxButtonName, new Vector2(0f, -45f), new Vector2(180f, 96f));
        offer.PurchasedContent = UiKit.Placed(panel, "Purchased", new Vector2(310f, 0f), new Vector2(190f, 236f));
        var owned = PanelKit.Text(offer.PurchasedContent, "Owned", "Owned", Vector2.Zero, new Vector2(180f, 80f), UiKit.HeaderSize, UiPalette.KingdomBlue);
        owned.Style = FontStyle.Bold;
        offer.PurchasedContent.SetActive(false);
        return offer;
    }

    /// <summary>Whether the rows scroll: only when they are taller than the list's room.</summary>
    public bool RowsScroll => _rowsScroll is { Vertical: true };

    /// <summary>
    /// The rows keep their own height and start at the list's top: more of them than the list's room holds (less the
    /// raiders' panel over its foot when there were raids) scroll; fewer leave the list still.
    /// </summary>
    public void LayOutRows(int count, bool withRaiders)
    {
        var bottom = withRaiders ? RaidersHeight : ListPadding;
        UiKit.Inset(_entries!, ListSidePadding, bottom, ListSidePadding, ListPadding);
        var height = count * RowHeight;
        Rows!.RectTransform.SizeDelta = new Vector2(0f, height);
        Rows.RectTransform.AnchoredPosition = Vector2.Zero;
        _rowsScroll!.Vertical = height > MaxRows * RowHeight + ListPadding - bottom;
        _rowsScroll.StopMovement();
        _rowsScroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>The raiders' panel, closed: one avatar and nick per raider, in the order of their first raid.</summary>
    public void SetRaiders(IReadOnlyList<AttackerData> raiders, string title)
    {
        foreach (var old in _raiderEntries!.Children.ToList())
            old.Destroy();
        _raidersTitle!.Value = title;
        var width = Math.Min(260f, 780f / Math.Max(1, raiders.Count));
        for (var i = 0; i < raiders.Count; i++)
        {
            var item = UiKit.Placed(_raiderEntries, RaiderNamePrefix + i, new Vector2((i - (raiders.Count - 1) / 2f) * width, 0f), new Vector2(width, 120f));
            UiKit.Icon(item, "Avatar", raiders[i].Avatar, new Vector2(0f, 18f), 80f);
            var nick = UiKit.Label(UiKit.Placed(item, "Nick", new Vector2(0f, -42f), new Vector2(width - 8f, 36f)), raiders[i].Nick, UiKit.SmallSize, UiPalette.Ink);
            nick.Alignment = TextAlignment.Center;
            // a long nick shrinks to its slot rather than being cut
            nick.Wrap = false;
            nick.AutoSize = true;
            nick.FontSizeMax = UiKit.SmallSize;
            nick.FontSizeMin = UiKit.SmallSize * 0.6f;
        }
        SetRaidersHeight(0f);
    }

    /// <summary>Slides the raiders' panel open, overshooting a little.</summary>
    public void OpenRaiders() =>
        UiTweens.For(SceneObject).To(() => _raiders!.RectTransform.SizeDelta.Y, SetRaidersHeight, RaidersHeight, RaidersOpenSeconds).SetEase(Ease.OutBack).SetTarget(this);

    public float RaidersPanelHeight => _raiders!.RectTransform.SizeDelta.Y;

    private void SetRaidersHeight(float height)
    {
        _raiders!.RectTransform.SizeDelta = new Vector2(0f, height);
        _raiders.RectTransform.AnchoredPosition = new Vector2(0f, height / 2f);
        _raiders.SetActive(height > 0.5f);
    }

    public void ClearRows()
    {
        foreach (var row in Rows!.Children.ToList())
            row.Destroy();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ClaimButton?.Initialize();
        DoubleButton?.Initialize();
        StorageBoxWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        ClaimButton?.Dispose();
        DoubleButton?.Dispose();
        StorageBoxWidget?.Dispose();
        base.DisposeInternal();
    }

    /// <summary>The double's button reads its video every frame: a video that loads while the screen is up makes it
    /// ready, and one cancelled or failed leaves it as the player can try again.</summary>
    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        DoubleButton?.Tick(deltaTime);
    }

    /// <summary>A start shows the screen before the store's catalogue is in: the box gets its price once it is.</summary>
    public void OnStoreCatalogueLoaded()
    {
        if (StorageBox is { ActiveSelf: true })
            StorageBoxWidget?.Refresh();
    }

    /// <summary>The back key leaves the choice to the player's own tap: it neither claims nor doubles.</summary>
    public override void OnAndroidBackButtonClicked()
    {
    }
}
