using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Screens.Hud.Shortcuts;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.MainMenus;
using Duskwold.UI.Shell.Popups;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Hud.Installer;

/// <summary>
/// Builds the main screens of the village and event contexts under the UI root and files them in the UI system's
/// context table: each context's bare main menu, its header (top bar and currency row) and its footer (round
/// buttons, back button) with the features' parts its entries build (<see cref="IFooterEntry"/>). The castle
/// context's header and footer are built here too; its main menu is the castle screens'. Drawn at the 1080 × 1920
/// reference, readable at 540 × 960.
/// </summary>
public static class MainScreensBuilder
{
    public const int HeaderOrder = 96;
    public const int NotificationsOrder = HeaderOrder + 1;
    /// <summary>The footer's columns: over the notifications strip along the left edge, which the travel column
    /// unfolds across, and under every menu, whose coming folds them.</summary>
    public const int ColumnsOrder = NotificationsOrder + 1;
    public const float FooterButtonSize = 136f;
    public const float FooterButtonSpacing = 170f;
    public const float ColumnButtonSize = 112f;
    public const float ColumnSlotHeight = 176f;
    /// <summary>A column's width: its buttons' captions ("Collections", "Witch deck") inside its backdrop; wider than the row's
    /// step, as only one column stands unfolded at a time.</summary>
    public const float ColumnWidth = FooterButtonSpacing + 40f;
    public const float ColumnTransitionSeconds = 0.2f;
    public const string WitchButtonName = "WitchButton";
    public static readonly string CastleButtonName = FooterFoldableButtonWidget.ObjectName(CastleId);
    public static readonly string VillageButtonName = FooterFoldableButtonWidget.ObjectName(VillageId);
    public static readonly string EventVillageButtonName = FooterFoldableButtonWidget.ObjectName(EventVillageId);
    public static readonly string FooterShopButtonName = FooterFoldableButtonWidget.ObjectName("SHOP");
    public const string CastleId = "CASTLE";
    public const string VillageId = "VILLAGE";
    public const string EventVillageId = "EVENT_VILLAGE";
    public const string BackButtonName = "FooterBackButton";
    public const string BurgerButtonName = "BurgerButton";
    public const string ShopButtonName = "ShopButton";
    public const string VillagersButtonName = "VillagersButton";
    public const float VillagersButtonSize = 96f;
    /// <summary>The header's row of currencies, under its top bar.</summary>
    public static readonly (Vector2 Min, Vector2 Max) CurrencyRowAnchors = (new Vector2(0f, 0.878f), new Vector2(1f, 0.926f));

    /// <summary>Under the shop button, level with the village progress and clear of its right end.</summary>
    public static readonly Vector2 VillagersButtonPosition = new(540f - 70f, 676f);

    /// <summary>A footer button of a column: its footer id (a menu button's is its menu's id), icon, caption, the rule
    /// of its badge if it has one, and what it does (a menu button when null: it opens the menu of its id).</summary>
    public readonly record struct ColumnEntry(string Id, string Icon, string Caption, Action<SceneObject>? Badge = null, Func<SceneObject, NavigationButtonWidget>? Travel = null);

    private static readonly ColumnEntry Castle = new(CastleId, HudIcons.Castle, "Castle", Badges.Rule<CastleIndicatorConditions>, On<CastleButtonWidget>);
    private static readonly ColumnEntry Village = new(VillageId, ScreenIconNames.Population, "Village", Travel: On<VillageButtonWidget>);
    private static readonly ColumnEntry EventVillage = new(EventVillageId, HudIcons.Event, "Event", Travel: On<EventVillageButtonWidget>);
    private static readonly ColumnEntry Map = new("PRESTIGE", HudIcons.Map, "Map");

    /// <summary>The travel column of a context's footer: the ways to the other places and the map. Inside the castle
    /// the way back to the village or to the event's city; in the event's city the way home and into the castle.</summary>
    public static ColumnEntry[] TravelColumn(string context) => context switch
    {
        UIContextData.CASTLE => [Village, EventVillage, Map],
        UIContextData.EVENT => [Village, Castle, Map],
        _ => [Castle, EventVillage, Map],
    };

    /// <summary>The columns of the main bar after the travel one, left to right around the witch's button: name (the
    /// foldable button's object is "FooterFoldable_" and it), icon, caption and buttons, bottom first.</summary>
    public static readonly (string Name, string Icon, string Caption, ColumnEntry[] Buttons)[] Columns =
    [
        ("INVENTORY", HudIcons.Shop, "Things",
        [
            new("HERO_LIST", HudIcons.Heroes, "Heroes", Badges.Rule<HeroesIndicatorConditions>),
            new("INVENTORY", HudIcons.Shop, "Inventory"),
            new("COLLECTIONS_LIST", "icon_chest_probabilities_card_collection", "Collections", Badges.Rule<CollectionsIndicatorConditions>),
            new("WITCH_DECK", "icon_reward_arcane", "Witch deck"),
        ]),
        ("OTHERS", HudIcons.Quests, "Tasks",
        [
            new("QUESTS", HudIcons.Quests, "Quests", Badges.Rule<QuestsIndicatorConditions>),
            new("MINE", "icon_currency_pickaxe", "Mine", Badges.Rule<MineIndicatorConditions>),
        ]),
        ("SOCIAL", ScreenIconNames.Population, "Social",
        [
            new("FRIENDS", ScreenIconNames.Population, "Friends"),
            new("INBOX", ScreenIconNames.Gift, "Mail", Badges.Rule<InboxIndicatorConditions>),
        ]),
    ];

    public const string TravelColumnName = "TRAVEL";

    public static string FoldableName(string column) => "FooterFoldable_" + column;

    /// <summary>The buttons a menu's footer settings may list on the secondary bar: footer id (the menu it opens), icon,
    /// caption and the rule of its badge, if it has one. A settings list longer than the slots loses its last ids.</summary>
    public static readonly (string Id, string Icon, string Caption, Action<SceneObject>? Badge)[] SubNavigationButtons =
    [
        ("HERO_LIST", HudIcons.Heroes, "Heroes", Badges.Rule<HeroesIndicatorConditions>),
        ("INVENTORY", HudIcons.Shop, "Inventory", null),
        ("WITCH_DECK", "icon_reward_arcane", "Witch deck", null),
        ("COLLECTIONS_LIST", "icon_chest_probabilities_card_collection", "Collections", Badges.Rule<CollectionsIndicatorConditions>),
    ];

    public const int SubNavigationSlots = 4;
    public const float SubNavigationButtonSize = 110f;
    public const float SubNavigationSlotSpacing = 190f;
    public const float SubNavigationFirstSlotX = -160f;

    /// <param name="headerEntries">The features' parts of the headers, in any order: each header lays them out in
    /// theirs.</param>
    /// <param name="footerEntries">The same of the footers.</param>
    /// <param name="notificationKinds">The features' kinds of notification, whose panels the notification popup lays
    /// out; the popup's template, made once for the engine, keeps those bound when it was first registered (a kind's
    /// panel reads nothing of the scene).</param>
    public static void Build(DuskwoldUISystem system, IEnumerable<IHeaderEntry> headerEntries, IEnumerable<IFooterEntry> footerEntries,
        IEnumerable<INotificationKind> notificationKinds)
    {
        var heads = headerEntries.OrderBy(entry => entry.Order).ToList();
        var entries = footerEntries.OrderBy(entry => entry.Order).ToList();
        var root = system.SceneObject;
        HudIcons.Register(root.Engine!.Ui.Resources.Sprites);
        var templates = root.Engine.Templates;
        if (!templates.Contains(SettingsMenu.TemplateName))
        {
            templates.Register(SettingsMenu.TemplateName, SettingsMenu.Build);
            templates.Register(BurgerMenu.TemplateName, BurgerMenu.Build);
            templates.Register(ConfirmSpendGemsPopup.TemplateName, ConfirmSpendGemsPopup.Build);
            templates.Register(SpendCurrencyPopup.TemplateName, SpendCurrencyPopup.Build);
            var kinds = notificationKinds.ToList();
            templates.Register(NotificationPopup.TemplateName, () => NotificationPopup.Build(kinds));
        }

        root.AddComponent<UIShortcuts>();
        system.NotificationsWidget = NotificationsStrip(root);
        system.UiContextList.Add(Context<DuskwoldVillageMainMenu, VillageHeaderWidget, VillageFooterWidget>(root, UIContextData.VILLAGE, heads, entries));
        system.UiContextList.Add(Context<DuskwoldEventMainMenu, EventHeaderWidget, EventFooterWidget>(root, UIContextData.EVENT, heads, entries));
        // the castle's main menu is the castle screens' own, which they file in this row
        var castleHeader = Header<CastleHeaderWidget>(root, UIContextData.CASTLE, heads, cityCurrencies: false);
        CastleHeaderWidget.BuildNextTithe(castleHeader, castleHeader.Content!, HeaderLayout.MiddlePosition);
        system.UiContextList.Add(new UIContextData { context = UIContextData.CASTLE, header = castleHeader, footer = Footer<CastleFooterWidget>(root, UIContextData.CASTLE, entries) });
    }

    /// <summary>The shop button's badge: the free chest's rule and the witch's card shop's rule under one group.</summary>
    public static void AddShopRules(SceneObject badge)
    {
        badge.AddComponent<IndicatorConditionsGroup>();
        Badges.Rule<ShopFreeChestIndicatorConditions>(UiKit.Child(badge, "FreeChestRule"));
        Badges.Rule<ShopArcaneIndicatorConditions>(UiKit.Child(badge, "ArcaneRule"));
    }

    private static UIContextData Context<TMenu, THeader, TFooter>(SceneObject root, string context, List<IHeaderEntry> heads, List<IFooterEntry> entries)
        where TMenu : PeopledMainMenu, new() where THeader : HeaderWidget2, new() where TFooter : FooterWidget, new()
    {
        var menu = UiKit.Screen(typeof(TMenu).Name, root, DuskwoldMainMenu.MainMenuOrder).AddComponent<TMenu>();
        PeopledMainMenu.BuildCounters(menu);
        return new UIContextData { context = context, mainMenu = menu, header = Header<THeader>(root, context, heads), footer = Footer<TFooter>(root, context, entries) };
    }

    /// <param name="cityCurrencies">With the row of the city's currencies under the top bar; without it the row's
    /// place is the shared currencies bar's while the header shows (the castle's gold and gems).</param>
    private static THeader Header<THeader>(SceneObject root, string context, List<IHeaderEntry> entries, bool cityCurrencies = true) where THeader : HeaderWidget2, new()
    {
        var screen = UiKit.Screen(typeof(THeader).Name, root, HeaderOrder);
        var header = screen.AddComponent<THeader>();
        var content = UiKit.Stretch(UiKit.Child(screen, "Content"));
        header.Content = content;

        var bar = UiKit.Anchored(content, "TopBar", new Vector2(0f, 0.93f), new Vector2(1f, 1f));
        UiKit.Backdrop(bar, "Backdrop", UiSprites.Header, Color.White);
        header.BurgerButton = GameKit.RoundButton<DuskwoldButtonBase>(bar, BurgerButtonName, HudIcons.Menu, "", new Vector2(-540f + 80f, 0f), 104f);
        header.BurgerBadge = Badges.On(header.BurgerButton.SceneObject, 104f, BurgerMenu.AddGroupRule);
        header.ShopButton = GameKit.RoundButton<DuskwoldButtonBase>(bar, ShopButtonName, HudIcons.Shop, "", new Vector2(540f - 80f, 0f), 104f);
        var ribbon = UiKit.Placed(bar, "Title", new Vector2(20f, 0f), new Vector2(500f, 100f));
        UiKit.Backdrop(ribbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        header.TitleLabel = UiKit.Label(UiKit.Inset(UiKit.Child(ribbon, "Text"), 40f, 6f, 40f, 6f), "", UiKit.HeaderSize, Color.White);
        // a long city name takes a smaller type rather than losing its end
        header.TitleLabel.AutoSize = true;
        header.TitleLabel.FontSizeMin = UiKit.SmallSize - 4f;
        header.TitleLabel.FontSizeMax = UiKit.HeaderSize;

        header.TimeOfDayWidget = Clock(bar);
        var places = new HeaderLayout(context, bar, content);
        AddParts(header.Parts, entries.Where(entry => entry.Place == eHeaderPlace.TopBar), entry => entry.Build(places));
        AddParts(header.Parts, entries.Where(entry => entry.Place == eHeaderPlace.Content), entry => entry.Build(places));
        if (header is PeopledHeaderWidget peopled)
        {
            peopled.VillagersButton = VillagersButton(content);
        }

        if (cityCurrencies)
        {
            var row = UiKit.Anchored(content, "Currencies", CurrencyRowAnchors.Min, CurrencyRowAnchors.Max);
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = HeaderCurrenciesWidget.Spacing;
            layout.ChildAlignment = TextAnchor.MiddleCenter;
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            header.Currencies = row.AddComponent<HeaderCurrenciesWidget>();
            header.Currencies.Row = row;
        }
        else
        {
            header.ShownSlotAnchors = CurrencyRowAnchors;
        }

        // The shared currencies bar stays where it is while the header's own parts hide under a menu.
        header.RelevantCurrenciesWidgetSlot = UiKit.Anchored(screen, "RelevantCurrenciesSlot", new Vector2(0f, 0.94f), new Vector2(1f, 0.99f));
        return header;
    }

    private static VillagersHeaderButton VillagersButton(SceneObject content)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(content, VillagersButtonName, ScreenIconNames.Population, "", VillagersButtonPosition, VillagersButtonSize);
        var widget = button.SceneObject.AddComponent<VillagersHeaderButton>();
        widget.Button = button;
        widget.Indicator = Badges.On<WorkersIndicatorConditions>(button.SceneObject, VillagersButtonSize);
        return widget;
    }

    private static NotificationsWidget NotificationsStrip(SceneObject root)
    {
        var screen = UiKit.Screen(nameof(NotificationsWidget), root, NotificationsOrder);
        var strip = screen.AddComponent<NotificationsWidget>();
        strip.Container = UiKit.Anchored(screen, "Entries", new Vector2(0.09f, 0.8f), new Vector2(0.09f, 0.8f));
        return strip;
    }

    private static TimeOfDayHeaderWidget Clock(SceneObject bar)
    {
        var root = UiKit.Placed(bar, "Clock", new Vector2(-305f, 0f), new Vector2(150f, 80f));
        var clock = root.AddComponent<TimeOfDayHeaderWidget>();
        clock.DayContent = UiKit.Icon(root, "DayContent", HudIcons.Sun, new Vector2(-50f, 0f), 52f).SceneObject;
        clock.NightContent = UiKit.Icon(root, "NightContent", HudIcons.Moon, new Vector2(-50f, 0f), 52f).SceneObject;
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Time"), 34f, 0f, 0f, 0f), "", UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        clock.TimeLabel = label;
        return clock;
    }

    private static NavigationButtonWidget On<TWidget>(SceneObject button) where TWidget : NavigationButtonWidget, new() =>
        button.AddComponent<TWidget>();

    private static TFooter Footer<TFooter>(SceneObject root, string context, List<IFooterEntry> entries) where TFooter : FooterWidget, new()
    {
        var screen = UiKit.Screen(typeof(TFooter).Name, root, DuskwoldMainMenu.MainMenuOrder + 3);
        var footer = screen.AddComponent<TFooter>();
        footer.Canvas = screen.GetComponent<Canvas>();

        var main = UiKit.Anchored(screen, "MainBar", new Vector2(0f, 0f), new Vector2(1f, 0.115f));
        UiKit.Backdrop(main, "Backdrop", UiSprites.Header, Color.White);
        footer.MainBar = main;
        var layout = new FooterLayout(context, screen, main, FooterButtonSize, footer.Badges.Add);
        // travel, the player's things, the witch, the tasks, the social column and the shop, left to right
        var columns = new List<(string Name, string Icon, string Caption, ColumnEntry[] Buttons, float X)>();
        var x = -2.5f * FooterButtonSpacing;
        columns.Add((TravelColumnName, HudIcons.Map, "Travel", TravelColumn(context), x));
        x += FooterButtonSpacing;
        columns.Add((Columns[0].Name, Columns[0].Icon, Columns[0].Caption, Columns[0].Buttons, x));
        x += FooterButtonSpacing;
        RowButton(footer, main, layout, entries, WitchButtonName, HudIcons.Witch, "Witch", "WITCH", x);
        for (var i = 1; i < Columns.Length; i++)
        {
            x += FooterButtonSpacing;
            columns.Add((Columns[i].Name, Columns[i].Icon, Columns[i].Caption, Columns[i].Buttons, x));
        }

        x += FooterButtonSpacing;
        RowButton(footer, main, layout, entries, FooterShopButtonName, HudIcons.Shop, "Shop", "SHOP", x);
        footer.Badges.Add(Badges.On(footer.Buttons[^1].SceneObject, FooterButtonSize, AddShopRules));

        // the columns unfold over the parts of the footer (the quest strip above the bar), so their layer comes last
        var folds = UiKit.Anchored(screen, "Columns", new Vector2(0f, 0f), new Vector2(1f, 0.115f));
        var foldsCanvas = folds.AddComponent<Canvas>();
        foldsCanvas.OverrideSorting = true;
        foldsCanvas.SortingOrder = ColumnsOrder;
        footer.Columns = folds;
        foreach (var (name, icon, caption, buttons, at) in columns)
        {
            footer.FoldableButtons.Add(Foldable(footer, main, folds, layout, entries, name, icon, caption, buttons, at));
        }

        var secondary = UiKit.Anchored(screen, "SecondaryBar", new Vector2(0f, 0f), new Vector2(1f, 0.09f));
        footer.SecondaryBar = secondary;
        AddParts(footer.Parts, entries.Where(entry => entry.Button == null), entry => entry.Build(layout));
        folds.SetSiblingIndex(screen.Children.Count - 1);
        footer.BackButton = GameKit.Button<DuskwoldButtonBase>(secondary, BackButtonName, "Back", ButtonStyle.Neutral, new Vector2(-540f + 150f, 0f), new Vector2(240f, 110f));
        footer.SubNavigation = SubNavigation(secondary, footer.Badges);
        return footer;
    }

    /// <summary>A button of the main bar that opens a menu itself, with the features' parts that sit on it.</summary>
    private static void RowButton(FooterWidget footer, SceneObject main, FooterLayout layout, List<IFooterEntry> entries, string name, string icon,
        string caption, string menuId, float x)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(main, name, icon, caption, new Vector2(x, 20f), FooterButtonSize);
        footer.Buttons.Add(OpenMenuButtonWidget.On(button, menuId, caption));
        AddButtonParts(footer, layout, entries, button.SceneObject, name);
    }

    /// <summary>The features' parts on a footer button (the witch's bets on hers, the prestige mark on the map's).</summary>
    private static void AddButtonParts(FooterWidget footer, FooterLayout layout, List<IFooterEntry> entries, SceneObject button, string name)
    {
        layout.Button = button;
        AddParts(footer.Parts, entries.Where(entry => entry.Button == name), entry => entry.Build(layout));
        layout.Button = null;
    }

    /// <summary>
    /// A foldable button of the main bar at <paramref name="x"/> and its column on the columns' layer above it: a wooden
    /// drawer that slides up from behind the bar with the column's buttons, bottom first. Its face turns gold while
    /// unfolded; its badge is the group of its buttons' rules.
    /// </summary>
    private static FooterFoldableButtonWidget Foldable(FooterWidget footer, SceneObject main, SceneObject layer, FooterLayout layout,
        List<IFooterEntry> entries, string name, string icon, string caption, ColumnEntry[] buttons, float x)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(main, FoldableName(name), icon, "", new Vector2(x, 20f), FooterButtonSize);
        var foldable = button.SceneObject.AddComponent<FooterFoldableButtonWidget>();
        foldable.Button = button;
        foldable.TransitionDuration = ColumnTransitionSeconds;
        var face = button.SceneObject.FindChild("Face")!;
        foldable.DeselectedImage = face.GetComponent<Image>();
        var selected = UiKit.Stretch(UiKit.Child(face, "SelectedFace"));
        selected.SetSiblingIndex(0);
        // the face a tap hits while unfolded, the plain face being off then
        var gold = selected.AddComponent<Image>();
        foldable.SelectedImage = UiKit.Slice(gold, UiSprites.Round, UiPalette.KingdomGold);
        foldable.EnabledLabel = Caption(button.SceneObject, "EnabledLabel", caption, Color.White);
        foldable.DisabledLabel = Caption(button.SceneObject, "DisabledLabel", caption, UiPalette.StoneLight);

        var height = 2f * 20f + ColumnButtonSize + 40f + (buttons.Length - 1) * ColumnSlotHeight;
        var column = UiKit.Placed(layer, name + "Column", new Vector2(x, 20f + FooterButtonSize / 2f + 8f), new Vector2(ColumnWidth, 0f));
        column.RectTransform.Pivot = new Vector2(0.5f, 0f);
        column.AddComponent<RectMask>();
        var content = UiKit.Child(column, "Content");
        content.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
        content.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        content.RectTransform.SizeDelta = new Vector2(ColumnWidth, height);
        UiKit.Backdrop(content, "Backdrop", UiSprites.TintPill, UiPalette.WoodDark);
        foldable.FolderContainer = column;
        foldable.FoldedContent = content;
        var y = -height / 2f + 20f + 40f + ColumnButtonSize / 2f;
        foreach (var entry in buttons)
        {
            var child = GameKit.RoundButton<DuskwoldButtonBase>(content, entry.Id, entry.Icon, entry.Caption, new Vector2(0f, y), ColumnButtonSize);
            NavigationButtonWidget widget;
            if (entry.Travel is { } travel)
            {
                widget = travel(child.SceneObject);
                widget.Button = child;
            }
            else
            {
                widget = OpenMenuButtonWidget.On(child, entry.Id, entry.Caption);
            }

            if (entry.Badge is { } rule)
            {
                footer.Badges.Add(Badges.On(child.SceneObject, ColumnButtonSize, rule));
            }

            AddButtonParts(footer, layout, entries, child.SceneObject, FooterFoldableButtonWidget.ObjectName(entry.Id));
            foldable.Buttons.Add(new FooterFoldableButtonWidget.ColumnButton(entry.Id, widget));
            y += ColumnSlotHeight;
        }

        foldable.Indicator = Badges.On(button.SceneObject, FooterButtonSize, badge => badge.AddComponent<IndicatorConditionsGroup>().SearchContainer = content);
        footer.Badges.Add(foldable.Indicator);
        return foldable;
    }

    /// <summary>A foldable button's caption under it, in white while it takes a tap, in stone while none of its buttons would.</summary>
    private static SceneObject Caption(SceneObject button, string name, string caption, Color color)
    {
        var root = UiKit.Placed(button, name, new Vector2(0f, -FooterButtonSize / 2f - 22f), new Vector2(FooterButtonSize * 1.6f, 40f));
        var text = UiKit.Label(root, caption, UiKit.SmallSize, color);
        text.Style = FontStyle.Bold;
        GameKit.Outline(root);
        return root;
    }

    /// <summary>The secondary bar's sub-navigation: a band growing rightwards from beside the back button, its slots,
    /// and every button a menu's settings may list, parked in the reserve until one does.</summary>
    private static FooterSecondaryBarWidget SubNavigation(SceneObject secondary, List<Indicator> badges)
    {
        var bar = secondary.AddComponent<FooterSecondaryBarWidget>();
        var band = UiKit.Placed(secondary, "SubNavigationBackground", new Vector2(SubNavigationFirstSlotX - SubNavigationSlotSpacing / 2f - 10f, 0f),
            new Vector2(0f, 160f));
        band.RectTransform.Pivot = new Vector2(0f, 0.5f);
        UiKit.Backdrop(band, "Band", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        bar.Background = band;
        bar.BackgroundWidthSmall = 2 * SubNavigationSlotSpacing + 20f;
        bar.BackgroundWidthLarge = SubNavigationSlots * SubNavigationSlotSpacing + 20f;
        var slots = new SceneObject[SubNavigationSlots];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = UiKit.Placed(secondary, "Slot" + i, new Vector2(SubNavigationFirstSlotX + i * SubNavigationSlotSpacing, 14f), new Vector2(SubNavigationButtonSize));
        }

        bar.Slots = slots;
        var reserve = UiKit.Child(secondary, "ButtonsReserve");
        reserve.SetActive(false);
        bar.ButtonsReserve = reserve;
        foreach (var (id, icon, caption, badge) in SubNavigationButtons)
        {
            var button = GameKit.RoundButton<DuskwoldButtonBase>(reserve, FooterSecondaryBarWidget.ObjectName(id), icon, caption, Vector2.Zero, SubNavigationButtonSize);
            var selected = UiKit.Stretch(UiKit.Child(button.SceneObject, "Selected"));
            selected.RectTransform.SizeDelta = new Vector2(18f);
            selected.SetSiblingIndex(0);
            var ring = selected.AddComponent<Image>();
            ring.RaycastTarget = false;
            UiKit.Slice(ring, UiSprites.Round, UiPalette.KingdomGold);
            var widget = OpenMenuButtonWidget.On(button, id, caption);
            widget.SelectedImage = selected;
            selected.SetActive(false);
            if (badge != null)
            {
                badges.Add(Badges.On(button.SceneObject, SubNavigationButtonSize, badge));
            }

            bar.Buttons.Add(new FooterSecondaryBarWidget.SubNavigationButton(id, widget));
        }

        return bar;
    }

    /// <summary>Builds the entries' parts into a bar's, in the entries' order; an entry with none for it adds nothing.</summary>
    private static void AddParts<TEntry>(List<HudPart> parts, IEnumerable<TEntry> entries, Func<TEntry, HudPart?> build)
    {
        foreach (var entry in entries)
        {
            if (build(entry) is { } part)
            {
                parts.Add(part);
            }
        }
    }
}
