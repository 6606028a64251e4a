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
    public const float FooterButtonSize = 136f;
    public const float FooterButtonSpacing = 150f;
    public const string CastleButtonName = "CastleButton";
    public const string VillageButtonName = "VillageButton";
    public const string BackButtonName = "FooterBackButton";
    public const string BurgerButtonName = "BurgerButton";
    public const string ShopButtonName = "ShopButton";
    public const string VillagersButtonName = "VillagersButton";
    public const float VillagersButtonSize = 96f;
    /// <summary>The header's row of currencies, under its top bar.</summary>
    public static readonly (Vector2 Min, Vector2 Max) CurrencyRowAnchors = (new Vector2(0f, 0.878f), new Vector2(1f, 0.926f));

    /// <summary>Under the shop button, level with the village progress and clear of its right end.</summary>
    public static readonly Vector2 VillagersButtonPosition = new(540f - 70f, 676f);

    /// <summary>The main bar's buttons: footer id (also the object's name), icon, caption and the menu it opens.</summary>
    public static readonly (string Name, string Icon, string Caption, string MenuId)[] FooterButtons =
    [
        ("HeroesButton", HudIcons.Heroes, "Heroes", "HERO_LIST"),
        ("WitchButton", HudIcons.Witch, "Witch", "WITCH"),
        ("MapButton", HudIcons.Map, "Map", "PRESTIGE"),
        ("MineButton", "icon_currency_pickaxe", "Mine", "MINE"),
        ("QuestsButton", HudIcons.Quests, "Quests", "QUESTS"),
        ("FooterShopButton", HudIcons.Shop, "Shop", "SHOP"),
    ];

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
        var screen = UiKit.Screen(nameof(NotificationsWidget), root, HeaderOrder + 1);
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

    private static CastleButtonWidget CastleButton(SceneObject bar, Vector2 position)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(bar, CastleButtonName, HudIcons.Castle, "Castle", position, FooterButtonSize);
        var widget = button.SceneObject.AddComponent<CastleButtonWidget>();
        widget.Button = button;
        return widget;
    }

    /// <summary>The footer's way back to the village, in the castle's footer where the others have the castle's.</summary>
    private static VillageButtonWidget VillageButton(SceneObject bar, Vector2 position)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(bar, VillageButtonName, ScreenIconNames.Population, "Village", position, FooterButtonSize);
        var widget = button.SceneObject.AddComponent<VillageButtonWidget>();
        widget.Button = button;
        return widget;
    }

    private static TFooter Footer<TFooter>(SceneObject root, string context, List<IFooterEntry> entries) where TFooter : FooterWidget, new()
    {
        var screen = UiKit.Screen(typeof(TFooter).Name, root, DuskwoldMainMenu.MainMenuOrder + 3);
        var footer = screen.AddComponent<TFooter>();
        footer.Canvas = screen.GetComponent<Canvas>();

        var main = UiKit.Anchored(screen, "MainBar", new Vector2(0f, 0f), new Vector2(1f, 0.115f));
        UiKit.Backdrop(main, "Backdrop", UiSprites.Header, Color.White);
        footer.MainBar = main;
        var layout = new FooterLayout(context, screen, main, FooterButtonSize, footer.Badges.Add);
        var x = -(FooterButtons.Length / 2f) * FooterButtonSpacing;
        foreach (var (name, icon, caption, menuId) in FooterButtons)
        {
            var button = GameKit.RoundButton<DuskwoldButtonBase>(main, name, icon, caption, new Vector2(x, 20f), FooterButtonSize);
            footer.Buttons.Add(OpenMenuButtonWidget.On(button, menuId, caption));
            if (name == "HeroesButton")
            {
                footer.Badges.Add(Badges.On<HeroesIndicatorConditions>(button.SceneObject, FooterButtonSize));
            }
            else if (name == "QuestsButton")
            {
                footer.Badges.Add(Badges.On<QuestsIndicatorConditions>(button.SceneObject, FooterButtonSize));
            }
            else if (name == "MineButton")
            {
                footer.Badges.Add(Badges.On<MineIndicatorConditions>(button.SceneObject, FooterButtonSize));
            }
            else if (name == "FooterShopButton")
            {
                footer.Badges.Add(Badges.On<ShopIndicatorConditions>(button.SceneObject, FooterButtonSize));
            }

            // the features' parts on this button (the witch's bets on hers), before the next button
            layout.Button = button.SceneObject;
            AddParts(footer.Parts, entries.Where(entry => entry.Button == name), entry => entry.Build(layout));
            layout.Button = null;

            x += FooterButtonSpacing;
            if (name == "WitchButton")
            {
                // The castle sits between the witch and the map, with the travel buttons; inside it, the way back.
                if (footer is CastleFooterWidget)
                {
                    footer.TravelButton = VillageButton(main, new Vector2(x, 20f));
                }
                else
                {
                    footer.TravelButton = CastleButton(main, new Vector2(x, 20f));
                    footer.Badges.Add(Badges.On<CastleIndicatorConditions>(footer.TravelButton.SceneObject, FooterButtonSize));
                }

                x += FooterButtonSpacing;
            }
        }

        var secondary = UiKit.Anchored(screen, "SecondaryBar", new Vector2(0f, 0f), new Vector2(1f, 0.09f));
        footer.SecondaryBar = secondary;
        AddParts(footer.Parts, entries.Where(entry => entry.Button == null), entry => entry.Build(layout));
        footer.BackButton = GameKit.Button<DuskwoldButtonBase>(secondary, BackButtonName, "Back", ButtonStyle.Neutral, new Vector2(-540f + 150f, 0f), new Vector2(240f, 110f));
        footer.SubNavigation = SubNavigation(secondary, footer.Badges);
        return footer;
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
