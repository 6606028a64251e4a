/*
 * Fills one page with sample widgets and feeds them fixed data, so that they can be looked at and
 * clicked without game state. Build makes the page's object and component, then runs the section
 * methods, which place the widgets and keep them in the public fields. Initialize must be called
 * separately after Build: it pairs sample data with the widgets by array position, so it throws on
 * the empty default arrays. From then on Tick passes frame time to the widgets that need it, and
 * Dispose ends the page's use.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>
/// The gallery's second page: the game's small widgets in each of their looks (gifts, info, population and link,
/// the three video looks and the wrapped video button, a timed bar with its bonuses breakdown, victory points, shop
/// tabs with their marks, reward slots, a cost list with an amount the player cannot pay, a paged scroll of three cards whose third one flags its dot) and a button that
/// plays the village title.
/// </summary>
public sealed class WidgetGalleryWidgetsPage : SceneComponent
{
    public const string PageName = "WidgetsPage";
    public const string ShowTitleButtonName = "ShowTitleButton";
    public const string BonusesButtonName = "BonusesButton";
    public const string PagedScrollName = "PagedScroll";
    /// <summary>
    /// The size of one scroll page as well as of the viewport: Pages steps its cards by X and makes
    /// the content X times the card count wide, 1200 for three cards. A change here moves them
    /// together, but not the dots' fixed position below.
    /// </summary>
    public static readonly Vector2 PagedScrollSize = new(400f, 100f);

    /// <summary>
    /// Until Build runs, the arrays are empty and the single widgets null, so Tick and Dispose do
    /// nothing on a page that was not built.
    /// </summary>
    public GiftWidget[] gifts = [];
    public InfoButton? infoButton;
    public PopulationIconWidget? population;
    public ClickableNavigationWidget? link;
    public Widgets.Tooltips.TooltipInfoButton? tooltipInfo;
    /// <summary>
    /// Only created and initialized here; WidgetGalleryMenuController listens to its click and
    /// shows the breakdown beside it.
    /// </summary>
    public DuskwoldButtonBase? bonusesButton;
    public VideoButton[] videoButtons = [];
    public DuskwoldVideoButton[] wrappedVideoButtons = [];
    public ProgressBarWidget? timeBar;
    public VictoryPointsCurrencyValueWidget? victoryPoints;
    public DuskwoldShopButton[] shopTabs = [];
    public RewardSlotWidget[] rewardSlots = [];
    public DuskwoldButtonBase? showTitleButton;
    public PaginationScroll? pagedScroll;
    public CurrencyCostListWidget? costs;

    /// <summary>
    /// The component is added before the section methods run because they are instance methods that
    /// store what they create in its fields. The page returned holds no sample data yet.
    /// </summary>
    public static WidgetGalleryWidgetsPage Build(SceneObject content)
    {
        var root = UiKit.Stretch(UiKit.Child(content, PageName));
        var page = root.AddComponent<WidgetGalleryWidgetsPage>();
        page.Gifts(root);
        page.Small(root);
        page.Videos(root);
        page.Values(root);
        page.Shop(root);
        page.Title(root);
        page.Pages(root);
        return page;
    }

    /// <summary>
    /// Gives each widget its sample state. The fixed indexes and the sample arrays follow the order
    /// in which the section methods create the widgets, so reordering or adding one there needs the
    /// same change here.
    /// </summary>
    public void Initialize()
    {
        var rewards = new[] { ("gold", 500d), ("gems", 20d), ("wood", 1200d) };
        foreach (var gift in gifts)
        {
            gift.Initialize();
            // The lambda captures this pass's own gift, so claiming one marks that one alone as
            // claimed. All the gifts share the one rewards array.
            gift.SetData(rewards, () => gift.SetAsClaimed());
        }

        // One look per gift, in the order Gifts names them: Ready, Not yet, Claimed. They are set
        // after SetData, so the state chosen here is the last one applied.
        gifts[0].SetAsClaimable();
        gifts[1].SetAsNonClaimable();
        gifts[2].SetAsClaimed();
        infoButton?.Initialize();
        population?.Initialize();
        link?.Initialize();
        tooltipInfo?.Initialize();
        bonusesButton?.Initialize();
        // One service per plain video button, matched by index to the names in Videos: a video is
        // available, none is available, and ads are turned off. A fourth button without a fourth
        // entry would run past the end of this array.
        IUIVideosService[] looks = [new GalleryVideos(hasNoAds: false, hasVideo: true), new GalleryVideos(false, false), new GalleryVideos(true, false)];
        for (int i = 0; i < videoButtons.Length; i++)
        {
            videoButtons[i].Initialize();
            videoButtons[i].Videos = looks[i];
            // Comes after Videos is assigned, so the refresh works from this button's sample
            // service.
            videoButtons[i].Refresh();
        }

        for (int i = 0; i < wrappedVideoButtons.Length; i++)
        {
            var wrapped = wrappedVideoButtons[i];
            // Both inner buttons must already exist, as the null checks are waived here. They get
            // their service before Initialize, and share the look with a video available, so the
            // two wrapped buttons differ only in being interactable or not.
            wrapped.VideoButton!.Videos = looks[0];
            wrapped.FakeVideoButton!.Videos = looks[0];
            wrapped.Initialize();
            wrapped.Interactable = i == 0;
        }

        timeBar?.Initialize();
        // The bar takes functions rather than values, but these return constants: 0.62 for the
        // fill and 3659.2 for the time. Ticking therefore never moves the bar towards an end.
        timeBar?.SetData(() => 0.62f, () => 59.2f + 3600f);
        victoryPoints?.Initialize();
        victoryPoints?.SetData(new CurrencyValueUIModel(VictoryPointsCurrencyValueWidget.CurrencyId, 1234, "1234"));
        foreach (var tab in shopTabs)
        {
            tab.Initialize();
            tab.Refresh();
        }

        // Selects the first tab and explicitly deselects the others, after the loop has refreshed
        // them.
        shopTabs[0].SetSelected(true);
        shopTabs[1].SetSelected(false);
        shopTabs[2].SetSelected(false);
        IRewardSlotUIModel[] slotRewards =
        [
            new GalleryRewardSlot("gold", eRewardType.Resources, CurrencyValueWidget.IconPrefix + "gold_big", "Gold", "x500", 500),
            new GalleryRewardSlot("", eRewardType.VictoryPoints, "icon_medal_gold", "Victory points", "25", 25),
        ];
        // Slot and reward are paired by index, so slotRewards needs at least as many entries as
        // Title creates slots.
        for (int i = 0; i < rewardSlots.Length; i++)
        {
            rewardSlots[i].Initialize();
            rewardSlots[i].SetData(slotRewards[i], isCopy: false);
            rewardSlots[i].ShowAmountIfNeeded();
        }

        showTitleButton?.Initialize();
        costs?.Initialize();
        costs?.SetData([new CurrencyValueUIModel("gold", 250, "250"), new CurrencyValueUIModel("wood", 40, "40")]);
        // The unaffordable look is set by hand, with no balance compared: the entry is found by
        // its currency id, "gold", so it must match an id given to SetData just before.
        costs?.SetInstanceTextColor("gold", UiPalette.Danger);
        if (pagedScroll != null)
        {
            // Initialized before the refresh that starts the scroll at its first card, index 0.
            pagedScroll.Initialize();
            pagedScroll.Refresh(0);
        }
    }

    public void Tick(float deltaTime)
    {
        timeBar?.Tick(deltaTime);
        pagedScroll?.Tick(deltaTime);
        foreach (var wrapped in wrappedVideoButtons)
        {
            wrapped.Tick(deltaTime);
        }
    }

    public void Dispose()
    {
        // The cast to BaseWidget gives the three arrays a common element type, which Concat needs
        // to join them into one sequence.
        foreach (var widget in gifts.Cast<BaseWidget>().Concat(wrappedVideoButtons).Concat(rewardSlots))
        {
            widget.Dispose();
        }

        infoButton?.Dispose();
        population?.Dispose();
        link?.Dispose();
        tooltipInfo?.Dispose();
        timeBar?.Dispose();
        victoryPoints?.Dispose();
        pagedScroll?.Dispose();
        costs?.Dispose();
    }

    /// <summary>
    /// The title also becomes part of the object's name, so "Gifts" gives "SectionGifts".
    /// </summary>
    private static void Section(SceneObject page, string title, float y)
    {
        var header = UiKit.Placed(page, "Section" + title, new Vector2(0f, y), new Vector2(900f, 56f));
        var text = UiKit.Label(header, title, UiKit.SmallSize, UiPalette.WoodDark);
        text.Style = FontStyle.Bold;
        text.Alignment = TextAlignment.Left;
    }

    private static void Caption(SceneObject page, string text, Vector2 position)
    {
        var caption = UiKit.Placed(page, "Caption" + text, position, new Vector2(280f, 40f));
        UiKit.Label(caption, text, UiKit.SmallSize, UiPalette.Ink);
    }

    private void Gifts(SceneObject page)
    {
        // just under the gallery's title ribbon, which covers the panel's top 120 units
        Section(page, "Gifts", 768f);
        string[] names = ["Ready", "Not yet", "Claimed"];
        gifts = new GiftWidget[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Centres the middle gift: indexes 0, 1 and 2 give -300, 0 and 300. The captions are
            // 280 wide, which leaves 20 between neighbours.
            var x = (i - 1) * 300f;
            gifts[i] = GiftWidget.Create(page, "Gift" + names[i].Replace(" ", ""), new Vector2(x, 660f));
            Caption(page, names[i], new Vector2(x, 565f));
        }
    }

    private void Small(SceneObject page)
    {
        Section(page, "Info, population and links", 510f);
        infoButton = InfoButton.Create(page, "InfoButton", "UI_INFO_GALLERY", new Vector2(-380f, 420f), 96f);
        population = PopulationIconWidget.Create(page, "PopulationIcon", new Vector2(-220f, 420f), 110f);
        tooltipInfo = Widgets.Tooltips.TooltipInfoButton.Create(page, "TooltipInfoButton", "UI_POPULATION", "UI", new Vector2(-70f, 420f), 96f);
        link = ClickableNavigationWidget.Create(page, "NavigationLink", "Where is wood from?", "Wood is cut at the sawmill.", new Vector2(230f, 420f), new Vector2(400f, 70f));
    }

    private void Videos(SceneObject page)
    {
        Section(page, "Video buttons", 320f);
        var size = new Vector2(280f, 110f);
        string[] names = ["Ready", "Loading", "NoAds"];
        videoButtons = new VideoButton[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Columns stand 310 apart for buttons 280 wide, leaving a gap of 30; the wrapped pair
            // below keeps the same spacing with centres at -155 and 155.
            videoButtons[i] = VideoButton.Create(page, "Video" + names[i], "Watch", new Vector2((i - 1) * 310f, 230f), size);
        }

        wrappedVideoButtons =
        [
            DuskwoldVideoButton.Create(page, "WrappedVideoOn", "Double", new Vector2(-155f, 90f), size),
            DuskwoldVideoButton.Create(page, "WrappedVideoOff", "Double", new Vector2(155f, 90f), size),
        ];
    }

    private void Values(SceneObject page)
    {
        Section(page, "Timed bar, its breakdown and victory points", -30f);
        timeBar = ProgressBarKit.TimeBar(page, "TimeBar", new Vector2(-190f, -110f), new Vector2(460f, 56f), UiPalette.KingdomGold, withTime: true);
        bonusesButton = GameKit.RoundButton<DuskwoldButtonBase>(page, BonusesButtonName, "icon_interrogant", "", new Vector2(130f, -110f), 72f);
        victoryPoints = VictoryPointsCurrencyValueWidget.Create(page, "VictoryPoints", new Vector2(310f, -110f));
    }

    private void Shop(SceneObject page)
    {
        Section(page, "Shop tabs", -220f);
        (string Label, eShopSubSection Section, bool HasContent, bool IsNew, bool Notice)[] tabs =
        [
            ("Gems", eShopSubSection.Gems, true, true, false),
            ("Gold", eShopSubSection.Gold, true, false, true),
            ("Chests", eShopSubSection.Chests, false, false, false),
        ];
        shopTabs = new DuskwoldShopButton[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var size = new Vector2(240f, 88f);
            var tab = DuskwoldShopButton.Create(page, "ShopTab" + tabs[i].Label, tabs[i].Label, new Vector2((i - 1) * 270f, -310f), size);
            // The same section value goes into the tab's categories and its sample section, so the
            // two agree; HasContent is what sets Chests apart as the empty one.
            tab.Categories.Add(tabs[i].Section);
            tab.AssociatedSections.Add(new GalleryShopSection(tabs[i].Section, tabs[i].HasContent));
            // With a tab of 240 by 88 the offset is (100, 38), derived from the size so that the
            // mark keeps its distance from the corner if the tab is resized.
            tab.Indicator = Indicator.Create(tab.SceneObject, new Vector2(size.X / 2f - 20f, size.Y / 2f - 6f));
            // The conditions sit on the indicator's own object, one set per tab: Gems is new, Gold
            // has something to notice, and Chests has neither.
            var conditions = tab.Indicator.SceneObject.AddComponent<GalleryConditions>();
            (conditions.isNew, conditions.toNotice) = (tabs[i].IsNew, tabs[i].Notice);
            shopTabs[i] = tab;
        }
    }

    private void Title(SceneObject page)
    {
        Section(page, "Village title, reward slots, a paged scroll and costs", -420f);
        showTitleButton = GameKit.Button<DuskwoldButtonBase>(page, ShowTitleButtonName, "Show title", ButtonStyle.Confirm, new Vector2(-300f, -600f), new Vector2(300f, 110f));
        // Gold first, then points: Initialize hands out its rewards in this order.
        rewardSlots =
        [
            RewardSlotWidget.Create(page, "RewardSlotGold", new Vector2(100f, -600f)),
            RewardSlotWidget.Create(page, "RewardSlotPoints", new Vector2(350f, -600f)),
        ];
        costs = CurrencyCostListWidget.Create(page, "Costs", new Vector2(225f, -790f));
    }

    /// <summary>Three cards side by side in a masked, horizontal scroll; the dots below mark the shown card.</summary>
    private void Pages(SceneObject page)
    {
        var size = PagedScrollSize;
        var view = UiKit.Placed(page, PagedScrollName, new Vector2(-280f, -755f), size);
        // the frame takes the drags, as a list's viewport does: the cards' words only read
        UiKit.Backdrop(view, "Frame", UiSprites.Inset, UiPalette.WoodLight).RaycastTarget = true;
        view.AddComponent<RectMask>();
        var content = UiKit.Child(view, "Content");
        // Anchor and pivot both sit at the middle of the left edge, so at position zero the
        // content's left end meets the viewport's and the first card is in view.
        content.RectTransform.AnchorMin = content.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        content.RectTransform.Pivot = new Vector2(0f, 0.5f);
        string[] titles = ["Wood sale", "Gem chest", "New hero"];
        content.RectTransform.SizeDelta = new Vector2(size.X * titles.Length, size.Y);
        for (int i = 0; i < titles.Length; i++)
        {
            // Offsets are symmetric about zero: with three cards 400 wide, (i - 1) * 400 gives
            // -400, 0 and 400. Taking 24 off both sides of the size leaves a 376 by 76 face, so
            // neighbouring cards show a gap while each page still spans the full width.
            var card = UiKit.Placed(content, "Card" + i, new Vector2((i - (titles.Length - 1) / 2f) * size.X, 0f), size - new Vector2(24f));
            UiKit.Backdrop(card, "Face", UiSprites.Button, UiPalette.ParchmentLight);
            UiKit.Label(UiKit.Stretch(UiKit.Child(card, "Title")), titles[i], UiKit.SmallSize, UiPalette.Ink).Style = FontStyle.Bold;
            card.AddComponent<GalleryPage>().flagged = i == 2;
        }

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = view.RectTransform;
        // Dragging is sideways only, and without inertia the content does not glide on by itself
        // after a release.
        scroll.Vertical = false;
        scroll.Inertia = false;
        pagedScroll = view.AddComponent<PaginationScroll>();
        pagedScroll.ScrollRect = scroll;
        // The pagination takes the same content object as the scroll rect, but through a
        // CanvasGroup added for it here.
        pagedScroll.Content = content.AddComponent<CanvasGroup>();
        // Parented to the page rather than the view, whose mask would cut the dots off: they sit
        // 85 below the view's centre, while the view reaches only 50.
        pagedScroll.PaginationDotsWidget = PaginationDotsWidget.Create(page, "PageDots", new Vector2(-280f, -840f), size.X);
    }
}
