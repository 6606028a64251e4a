/*
 * Builds and fills the pieces of the collections screens: list cells, card cells, the reward panel
 * and the rarity strip. A static Build or Create method makes the scene objects in code and stores
 * the references on the component; initialisation then readies buttons and badges, and a model is
 * set and drawn. Drawing without a model does nothing, so refreshes may come early. The two pools
 * create their cells from a Template that points at Build. A list cell reports its click through
 * the UI system, while cards and the reward panel call a listener given to them beforehand.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>
/// One collection of the list: its banner and name, then by state the requirement that unlocks it, its progress
/// bar, or the "completed" mark of a collection ready to claim; its button opens the collection.
/// </summary>
public sealed class CollectionsListItemWidget : PooledWidget<ICollectionListItemUIModel>
{
    public const string NamePrefix = "CollectionListItemWidget_";
    public static readonly Vector2 Size = new(860f, 330f);

    public Text? TitleLabel { get; private set; }
    private DuskwoldButtonBase? _openCollectionButton;
    /// <summary>
    /// Two labels with the same text: the first lies in the progress block, the second in the
    /// completed block. RefreshData fills both, so the count is right whichever block is showing.
    /// </summary>
    private List<Text> _progressLabels = [];
    private Text? _requirementLabel;
    private Image? _progressBar;
    private SceneObject? _progressContent;
    public SceneObject? LockedContent { get; private set; }
    private SceneObject? _maxedContent;
    private Image? _bannerImage;
    public Indicator? Indicator { get; private set; }
    private Text? _maxedLabel;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(CollectionsListItemWidget));
        root.RectTransform.SizeDelta = Size;
        var item = root.AddComponent<CollectionsListItemWidget>();
        // The tap area has the full size of the cell, so a press anywhere on it opens the
        // collection. The visuals below are parented to the content it hands back, not to the
        // root.
        item._openCollectionButton = GameKit.TapArea<DuskwoldButtonBase>(root, "OpenButton", Vector2.Zero, Size, out var content);
        UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        var banner = UiKit.Placed(content, "Banner", new Vector2(0f, 60f), new Vector2(820f, 190f));
        item._bannerImage = UiKit.Backdrop(banner, "Picture", "banner_collection_animals", Color.White);
        var title = UiKit.Placed(banner, "Title", new Vector2(0f, 0f), new Vector2(760f, 80f));
        item.TitleLabel = UiKit.Label(title, "", UiKit.HeaderSize, Color.White);
        GameKit.Outline(title);

        // The progress, locked and completed blocks share one place and size, (0, -100) and 820 by
        // 90. They would overlap if more than one were active, so RefreshData has to pick between
        // them.
        item._progressContent = UiKit.Placed(content, "Progress", new Vector2(0f, -100f), new Vector2(820f, 90f));
        item._progressBar = GameKit.ProgressBar(item._progressContent, "Bar", new Vector2(-90f, 0f), new Vector2(600f, 56f), 0f, UiPalette.Confirm);
        item._progressLabels.Add(PanelKit.Text(item._progressContent, "Count", "", new Vector2(320f, 0f), new Vector2(180f, 60f), UiKit.BodySize));
        PanelKit.SetBold(item._progressLabels[0]);

        item.LockedContent = UiKit.Placed(content, "Locked", new Vector2(0f, -100f), new Vector2(820f, 90f));
        UiKit.Icon(item.LockedContent, "Lock", ScreenIconNames.Lock, new Vector2(-370f, 0f), 64f);
        item._requirementLabel = PanelKit.Text(item.LockedContent, "Requirement", "", new Vector2(40f, 0f), new Vector2(740f, 80f), UiKit.SmallSize);
        item._requirementLabel.Wrap = true;

        item._maxedContent = UiKit.Placed(content, "Maxed", new Vector2(0f, -100f), new Vector2(820f, 90f));
        UiKit.Backdrop(item._maxedContent, "Pill", UiSprites.Pill, UiPalette.Confirm);
        item._maxedLabel = PanelKit.Text(item._maxedContent, "Label", "", new Vector2(-90f, 0f), new Vector2(560f, 70f), UiKit.BodySize, Color.White);
        PanelKit.SetBold(item._maxedLabel);
        item._progressLabels.Add(PanelKit.Text(item._maxedContent, "Count", "", new Vector2(320f, 0f), new Vector2(180f, 60f), UiKit.BodySize, Color.White));

        // The offset works out at (860 / 2 - 40, 330 / 2 - 30) = (390, 135), near the upper right
        // corner.
        item.Indicator = Indicator.Create(content, new Vector2(Size.X / 2f - 40f, Size.Y / 2f - 30f));
        // The conditions read the model through the widget at each check, so the badge follows the
        // cell when the pool gives it another collection.
        item.Indicator.SceneObject.AddComponent<CollectionIndicatorConditions>().ParentWidget = item;
        return root;
    }

    /// <summary>
    /// RefreshData does not write this label. The menu supplies the translated text after spawning
    /// the cells, as the cell has no access to the texts itself.
    /// </summary>
    public void SetMaxedText(string text) => PanelKit.Set(_maxedLabel, text);

    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        PanelKit.Set(TitleLabel, model.NameLocalized);
        if (_bannerImage != null)
        {
            UiKit.Named(_bannerImage, model.BannerIcon, slice: false);
            _bannerImage.Desaturation = model.IsUnlocked ? 0f : 1f;
        }
        foreach (var label in _progressLabels)
            label.Value = model.ProgressLocalized;
        // The three conditions exclude each other, so one block is active at a time. Locked shows
        // the requirement, whatever CanUpgrade says; unlocked shows progress while CanUpgrade is
        // false and the completed mark once it is true.
        LockedContent?.SetActive(!model.IsUnlocked);
        _progressContent?.SetActive(model.IsUnlocked && !model.CanUpgrade);
        _maxedContent?.SetActive(model.IsUnlocked && model.CanUpgrade);
        // Only the block on show needs its own content. A hidden bar or requirement keeps its old
        // value until a later refresh makes its state current.
        if (!model.IsUnlocked)
            PanelKit.Set(_requirementLabel, model.RequirementText);
        else if (!model.CanUpgrade && _progressBar != null)
            PanelKit.SetBar(_progressBar, model.CompletionProgress);
        RefreshIndicator();
    }

    /// <summary>
    /// Kept apart from RefreshData so that the pool can update a badge without redrawing the rest
    /// of the cell.
    /// </summary>
    public void RefreshIndicator() => Indicator?.Refresh();

    /// <summary>
    /// Model must already be set when this runs. The id in the object's name tells the pooled cells
    /// apart in the scene.
    /// </summary>
    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.Id;

    protected override void InitializeInternal()
    {
        _openCollectionButton?.Initialize();
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _openCollectionButton?.Dispose();
        Indicator?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_openCollectionButton?.onClick, OnOpenClicked);

    private void OnOpenClicked()
    {
        // The menu is looked up through the parents at the moment of the click, so the cell needs
        // no listener of its own. If the cell is not under a menu, or the menu has no UI system,
        // the click is dropped.
        if (Model is { } model)
            SceneObject.GetComponentInParent<DuskwoldMenu>()?.UISystem?.PropagateToListeners<ICollectionListItemWidgetListener>(l => l.OnOpenCollectionButtonClicked(model.Id));
    }
}

/// <summary>
/// Pool of the list's cells, which adds a way to refresh badges alone, for one collection or for
/// all.
/// </summary>
public sealed class CollectionsListWidgetPool : WidgetsPool<CollectionsListItemWidget, ICollectionListItemUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Collections/" + nameof(CollectionsListItemWidget), CollectionsListItemWidget.Build);

    /// <summary>The badges of the cells of that collection, of every cell when the id is null.</summary>
    public void RefreshIndicators(string? collectionId)
    {
        foreach (var item in Widgets)
        {
            // A null id matches every cell. With an id, a cell without a model is passed over,
            // since its null id cannot equal it.
            if (collectionId == null || item.Model?.Id == collectionId)
                item.RefreshIndicator();
        }
    }
}

/// <summary>One card of a collection: its picture, name and copies held when held, a dark silhouette when not.</summary>
public sealed class CollectionCardWidget : PooledWidget<ICollectionCardUIModel>
{
    public const string NamePrefix = "CollectionCardWidget_";
    public static readonly Vector2 Size = new(260f, 330f);

    public Text? TitleLabel { get; private set; }
    public Text? AmountLabel { get; private set; }
    /// <summary>
    /// Holds the coloured picture of the held state and the tinted silhouette of the missing state.
    /// Both get the same icon, so the silhouette has the shape of the actual card.
    /// </summary>
    private List<Image> _iconImages = [];
    public List<SceneObject> LockedContent { get; } = [];
    private List<SceneObject> _unlockedContent = [];
    public Indicator? Indicator { get; private set; }
    /// <summary>
    /// When set, OnClicked swallows the press; the card looks the same but does not report to the
    /// listener.
    /// </summary>
    private bool _lockClick;
    public DuskwoldButtonBase? Button { get; private set; }

    private ICollectionCardsWidgetEventsListener? _listener;

    /// <summary>
    /// The form without parameters is what the pool's Template uses: standard size, with clicks
    /// reported.
    /// </summary>
    public static SceneObject Build() => Build(Size, lockClick: false);

    public static SceneObject Build(Vector2 size, bool lockClick)
    {
        var root = SceneObject.CreateRect(nameof(CollectionCardWidget));
        root.RectTransform.SizeDelta = size;
        var card = root.AddComponent<CollectionCardWidget>();
        card._lockClick = lockClick;
        // Only the width sets the scale, so a size should keep the 260 to 330 proportion for the
        // layout to fit. A card of 390 by 495 gives 1.5, and its picture grows from 230 to 345.
        var scale = size.X / Size.X;
        card.Button = GameKit.TapArea<DuskwoldButtonBase>(root, "Button", Vector2.Zero, size, out var content);
        UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        var held = UiKit.Stretch(UiKit.Child(content, "Held"));
        var picture = UiKit.Icon(held, "Picture", "icon_interrogant", new Vector2(0f, 30f * scale), 230f * scale);
        card._iconImages.Add(picture);
        var amount = UiKit.Placed(held, "Amount", new Vector2(80f * scale, -90f * scale), new Vector2(90f * scale, 56f * scale));
        UiKit.Backdrop(amount, "Badge", UiSprites.Pill, UiPalette.KingdomBlue);
        card.AmountLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(amount, "Text")), "", UiKit.SmallSize * scale, Color.White);
        card.AmountLabel.Style = FontStyle.Bold;
        // "Held" and "Missing" are stretched over the same area, and RefreshData shows one or the
        // other by HasCards. The title and badge sit outside both and are unaffected by the
        // switch.
        card._unlockedContent.Add(held);
        var missing = UiKit.Stretch(UiKit.Child(content, "Missing"));
        var silhouette = UiKit.Icon(missing, "Silhouette", "icon_interrogant", new Vector2(0f, 30f * scale), 230f * scale);
        silhouette.Color = UiPalette.Ink.WithAlpha(0.55f);
        card._iconImages.Add(silhouette);
        UiKit.Icon(missing, "Unknown", "icon_interrogant", new Vector2(0f, 30f * scale), 90f * scale);
        card.LockedContent.Add(missing);
        card.TitleLabel = PanelKit.Text(content, "Title", "", new Vector2(0f, -135f * scale), new Vector2(240f * scale, 48f * scale), UiKit.SmallSize * scale);
        PanelKit.SetBold(card.TitleLabel);
        // The corner margins of 46 and 26 are not scaled. At the standard size the badge lies at
        // (130 - 46, 165 - 26) = (84, 139).
        card.Indicator = Indicator.Create(content, new Vector2(size.X / 2f - 46f, size.Y / 2f - 26f));
        card.Indicator.SceneObject.AddComponent<CollectionCardIndicatorConditions>().ParentWidget = card;
        return root;
    }

    /// <summary>
    /// Reads the icon's actual state as of the last indicator refresh instead of asking the
    /// conditions again; false without an indicator or icon.
    /// </summary>
    public bool IsNewShown => Indicator?.NewIcon?.ActiveSelf ?? false;

    public void SetListener(ICollectionCardsWidgetEventsListener? listener) => _listener = listener;

    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        foreach (var content in _unlockedContent)
            content.SetActive(model.HasCards);
        foreach (var content in LockedContent)
            content.SetActive(!model.HasCards);
        foreach (var image in _iconImages)
            UiKit.Named(image, model.Icon, slice: false);
        PanelKit.Set(TitleLabel, model.NameLocalized);
        // The amount lies inside the "Held" block, so for a missing card it is hidden and its old
        // text can stay.
        if (model.HasCards)
            PanelKit.Set(AmountLabel, model.AmountsFormatted);
        Indicator?.Refresh();
    }

    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.Id;

    protected override void InitializeInternal()
    {
        Button?.Initialize();
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Button?.Dispose();
        Indicator?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        if (!_lockClick && Model != null)
            _listener?.OnCardButtonPressed(Model.Id);
    }
}

public sealed class CollectionCardWidgetsPool : WidgetsPool<CollectionCardWidget, ICollectionCardUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Collections/" + nameof(CollectionCardWidget), CollectionCardWidget.Build);

    /// <summary>
    /// Remembered so that cells spawned after SetListener get it too; SetListener itself reaches
    /// only the cells present at that time.
    /// </summary>
    private ICollectionCardsWidgetEventsListener? _listener;

    public void SetListener(ICollectionCardsWidgetEventsListener listener)
    {
        _listener = listener;
        foreach (var card in Widgets)
            card.SetListener(listener);
    }

    protected override void SetDataToSpawnedWidget(CollectionCardWidget widget, ICollectionCardUIModel model)
    {
        // The listener goes in before the model, so a cell never carries a new card while still
        // reporting to an earlier listener.
        widget.SetListener(_listener);
        base.SetDataToSpawnedWidget(widget, model);
    }
}

/// <summary>
/// A collection's reward: what completing it gives (a slot per reward, centred while they fit, else from the first,
/// scrolling sideways), whether it is complete, and the button that claims it.
/// </summary>
public sealed class CollectionCardsRewardWidget : BaseWidget
{
    public const string UpgradeButtonName = "CollectionUpgradeButton";
    /// <summary>
    /// Distance between the centres of neighbouring slots. With slots 220 wide this leaves a gap of
    /// 6.
    /// </summary>
    private const float RewardStep = 226f;
    private const float SlotWidth = 220f;
    private static readonly Vector2 RewardsViewSize = new(910f, 260f);

    public DuskwoldButtonBase? UpgradeButton { get; private set; }
    private SceneObject? _levelBackgroundIncomplete;
    private SceneObject? _levelBackgroundCompleted;
    public Text? LevelLabel { get; private set; }
    private SceneObject? _rewardsContainer;
    private ScrollRect? _rewardsScroll;
    private SceneObject? _claimableEffect;

    private readonly List<RewardSlotWidget> _slots = [];
    private ICollectionUIModel? _model;
    private ICollectionCardsEventsListener? _listener;

    /// <summary>
    /// Includes slots hidden because the current collection has fewer rewards than an earlier one,
    /// so Count can exceed the number shown.
    /// </summary>
    public IReadOnlyList<RewardSlotWidget> Slots => _slots;

    public static CollectionCardsRewardWidget Create(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "Reward", position, new Vector2(930f, 470f));
        var widget = root.AddComponent<CollectionCardsRewardWidget>();
        widget._levelBackgroundIncomplete = UiKit.Stretch(UiKit.Child(root, "Incomplete"));
        UiKit.Backdrop(widget._levelBackgroundIncomplete, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        widget._levelBackgroundCompleted = UiKit.Stretch(UiKit.Child(root, "Completed"));
        UiKit.Backdrop(widget._levelBackgroundCompleted, "Face", UiSprites.Panel, UiPalette.KingdomGold);
        widget._claimableEffect = UiKit.Icon(root, "Glow", UiSprites.Glow, new Vector2(0f, 10f), 880f).SceneObject;
        widget.LevelLabel = PanelKit.Text(root, "Level", "", new Vector2(0f, 190f), new Vector2(820f, 60f), UiKit.HeaderSize);
        widget._rewardsScroll = PanelKit.HorizontalList(UiKit.Placed(root, "Rewards", new Vector2(0f, 20f), RewardsViewSize), "Row", out var row);
        widget._rewardsContainer = row;
        widget.UpgradeButton = GameKit.Button<DuskwoldButtonBase>(root, UpgradeButtonName, "Claim", ButtonStyle.Confirm, new Vector2(0f, -170f), new Vector2(420f, 110f));
        return widget;
    }

    public void SetListener(ICollectionCardsEventsListener listener) => _listener = listener;

    public void SetData(ICollectionUIModel model, string claimText)
    {
        _model = model;
        var shown = model.Rewards.Count;
        // Slots are only added and are reused by later collections; surplus ones are hidden in the
        // loop below.
        while (_slots.Count < shown)
            _slots.Add(RewardSlotWidget.Create(_rewardsContainer!, "Reward_" + _slots.Count, Vector2.Zero));
        // The width is that of the slots and the gaps between them, but at least that of the view.
        // Four rewards need 4 * 226 - 6 = 898 and get 910, so they fit; five need 1124, and the
        // row scrolls.
        _rewardsContainer!.RectTransform.SizeDelta = new Vector2(Math.Max(RewardsViewSize.X, shown * RewardStep - (RewardStep - SlotWidth)), 0f);
        _rewardsScroll!.HorizontalNormalizedPosition = 0f;
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.SceneObject.SetActive(i < shown);
            if (i >= shown)
                continue;
            // Slots are created on demand, possibly after the panel's own initialisation, so they
            // are initialised here before they receive data.
            slot.Initialize();
            slot.SetData(model.Rewards[i], isCopy: false);
            slot.ShowAmountIfNeeded();
            // Places the slots evenly around the row's centre. Three land at -226, 0 and 226; five
            // run from -452 to 452, and with half a slot of 110 added they reach 562, exactly half
            // of the 1124 row.
            slot.SceneObject.RectTransform.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * RewardStep, 0f);
        }
        if (UpgradeButton?.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = claimText;
        Refresh();
    }

    /// <summary>
    /// Redraws only what depends on the level and on whether the collection can be claimed. Rewards
    /// and the claim text change only through SetData.
    /// </summary>
    public void Refresh()
    {
        if (_model is not { } model)
            return;
        var canUpgrade = model.CanUpgrade;
        PanelKit.Set(LevelLabel, model.LevelLocalized);
        _levelBackgroundIncomplete?.SetActive(!canUpgrade);
        _levelBackgroundCompleted?.SetActive(canUpgrade);
        if (UpgradeButton != null)
            UpgradeButton.Interactable = canUpgrade;
        _claimableEffect?.SetActive(false);
    }

    protected override void InitializeInternal() => UpgradeButton?.Initialize();

    protected override void DisposeInternal()
    {
        UpgradeButton?.Dispose();
        // Covers the hidden slots as well: each was shown, and so initialised, in the SetData call
        // that created it.
        foreach (var slot in _slots)
            slot.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(UpgradeButton?.onClick, OnUpgradeClicked);

    private void OnUpgradeClicked()
    {
        // Before SetData or without a listener the click has no effect. The panel changes nothing
        // itself and waits for Refresh to show the outcome.
        if (_model != null)
            _listener?.OnUpgradeCollectionButtonClicked(_model.Id);
    }
}

/// <summary>The rarity of an enlarged card: its banner and name.</summary>
public sealed class CardInfoWidget : BaseWidget
{
    /// <summary>
    /// Both parts are assigned from outside, and SetData copes with either being absent.
    /// </summary>
    public Image? RarityBannerImage { get; set; }
    public Text? RarityLabel { get; set; }

    public void SetData(ICardInfoUIModel model)
    {
        if (RarityBannerImage != null)
            UiKit.Named(RarityBannerImage, model.RarityBannerIcon, slice: false);
        PanelKit.Set(RarityLabel, model.RarityName);
    }
}
