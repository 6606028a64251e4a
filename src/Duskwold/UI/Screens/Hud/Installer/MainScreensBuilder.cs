using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.Hud.MainMenus;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Screens.Hud.OffersCarousel;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Screens.Hud.Shortcuts;
using Duskwold.UI.Shell.Icons;
using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.MainMenus;
using Duskwold.UI.Shell.Popups;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Screens.VillageProgress.Views;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.UI.Screens.Hud.Installer;

/// <summary>
/// Builds the main screens of the village and event contexts under the UI root and files them in the UI system's
/// context table: each context's bare main menu, its header (top bar and currency row) and its footer (round
/// buttons, back button). The castle context's header and footer are built here too; its main menu is the castle
/// screens'. Drawn at the 1080 × 1920 reference, readable at 540 × 960.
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
    public const string EventBattleButtonName = "EventBattleButton";
    public const string EventRankPlateName = "EventRankPlate";
    public const string RotatingEventButtonName = "RotatingEventButton";
    public const float RotatingEventButtonSize = 120f;

    /// <summary>On the right under the offers: the notification strip runs down the left as far as its entries reach,
    /// so nothing of the strip can come over the event's button.</summary>
    public static readonly Vector2 RotatingEventButtonPosition = new(540f - 130f, 140f);

    /// <summary>The header's row of currencies, under its top bar.</summary>
    public static readonly (Vector2 Min, Vector2 Max) CurrencyRowAnchors = (new Vector2(0f, 0.878f), new Vector2(1f, 0.926f));

    /// <summary>Under the currency row, across the middle.</summary>
    public static readonly Vector2 VillageProgressPosition = new(0f, 676f);

    /// <summary>Under the shop button, level with the village progress and clear of its right end.</summary>
    public static readonly Vector2 VillagersButtonPosition = new(540f - 70f, 676f);

    /// <summary>On the right, under the header, clear of the notification strip on the left, above the event's button.</summary>
    public static readonly Vector2 OffersCarouselPosition = new(540f - 130f, 430f);

    /// <summary>Over the footer's right end.</summary>
    public static readonly Vector2 MultipliersPosition = new(540f - 100f, -960f + 330f);

    /// <summary>Over the footer's main bar, left of the multipliers.</summary>
    public static readonly Vector2 FooterQuestsPosition = new(-130f, -960f + 296f);

    /// <summary>Over the footer's left end, above the quest strip whose left end it would otherwise cover.</summary>
    public static readonly Vector2 BardVipPosition = new(-540f + 100f, -960f + 470f);

    /// <summary>On the right under the event's button, clear of the multipliers over the footer's right end.</summary>
    public static readonly Vector2 PoiShortcutPosition = new(540f - 130f, -150f);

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

    public static void Build(DuskwoldUISystem system)
    {
        var root = system.SceneObject;
        HudIcons.Register(root.Engine!.Ui.Resources.Sprites);
        var templates = root.Engine.Templates;
        if (!templates.Contains(SettingsMenu.TemplateName))
        {
            templates.Register(SettingsMenu.TemplateName, SettingsMenu.Build);
            templates.Register(BurgerMenu.TemplateName, BurgerMenu.Build);
            templates.Register(ConfirmSpendGemsPopup.TemplateName, ConfirmSpendGemsPopup.Build);
            templates.Register(SpendCurrencyPopup.TemplateName, SpendCurrencyPopup.Build);
            templates.Register(UpgradeVillagePopup.TemplateName, UpgradeVillagePopup.Build);
            templates.Register(NotificationPopup.TemplateName, NotificationPopup.Build);
        }

        root.AddComponent<UIShortcuts>();
        system.NotificationsWidget = NotificationsStrip(root);
        system.UiContextList.Add(Context<DuskwoldVillageMainMenu, VillageHeaderWidget, VillageFooterWidget>(root, UIContextData.VILLAGE));
        system.UiContextList.Add(Context<DuskwoldEventMainMenu, EventHeaderWidget, EventFooterWidget>(root, UIContextData.EVENT));
        // the castle's main menu is the castle screens' own, which they file in this row
        var castleHeader = Header<CastleHeaderWidget>(root, cityCurrencies: false);
        CastleHeaderWidget.BuildNextTithe(castleHeader, castleHeader.Content!, VillageProgressPosition);
        system.UiContextList.Add(new UIContextData { context = UIContextData.CASTLE, header = castleHeader, footer = Footer<CastleFooterWidget>(root) });
    }

    private static UIContextData Context<TMenu, THeader, TFooter>(SceneObject root, string context)
        where TMenu : PeopledMainMenu, new() where THeader : HeaderWidget2, new() where TFooter : FooterWidget, new()
    {
        var menu = UiKit.Screen(typeof(TMenu).Name, root, DuskwoldMainMenu.MainMenuOrder).AddComponent<TMenu>();
        PeopledMainMenu.BuildCounters(menu);
        return new UIContextData { context = context, mainMenu = menu, header = Header<THeader>(root), footer = Footer<TFooter>(root) };
    }

    /// <param name="cityCurrencies">With the row of the city's currencies under the top bar; without it the row's
    /// place is the shared currencies bar's while the header shows (the castle's gold and gems).</param>
    private static THeader Header<THeader>(SceneObject root, bool cityCurrencies = true) where THeader : HeaderWidget2, new()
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
        header.ProfileWidget = Profile(bar);
        header.OffersWidget = OffersCarouselView.Build(content, OffersCarouselPosition);
        header.RotatingEventWidget = RotatingEventButton(content);
        if (header is VillageHeaderWidget village)
        {
            village.VillageProgressWidget = VillageProgressView.Build(content, VillageProgressPosition);
        }

        if (header is EventHeaderWidget eventHeader)
        {
            eventHeader.BattleButton = EventBattleButton(content);
            EventRankPlate(eventHeader, content);
        }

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

    /// <summary>In the middle under the currency row, where the village header shows its progress.</summary>
    private static EventBattleHeaderButton EventBattleButton(SceneObject content)
    {
        var button = GameKit.Button<DuskwoldButtonBase>(content, EventBattleButtonName, "Battle", ButtonStyle.Danger, VillageProgressPosition, new Vector2(320f, 110f), "icon_unit_knight");
        var widget = button.SceneObject.AddComponent<EventBattleHeaderButton>();
        widget.Button = button;
        return widget;
    }

    /// <summary>Left of the battle button: the player's nick, place and points in the event's ranking, the medal of
    /// the place's tier before them.</summary>
    private static void EventRankPlate(EventHeaderWidget header, SceneObject content)
    {
        var plate = UiKit.Placed(content, EventRankPlateName, new Vector2(-355f, VillageProgressPosition.Y - 6f), new Vector2(330f, 118f));
        UiKit.Backdrop(plate, "Backdrop", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        header.MedalImage = UiKit.Icon(plate, "Medal", "icon_medal_gold_small", new Vector2(-125f, 0f), 60f);
        header.MedalImage.SceneObject.SetActive(false);
        Text Line(string name, float x, float y, float size, Color color)
        {
            var line = UiKit.Placed(plate, name, new Vector2(x + 110f, y), new Vector2(220f, 36f));
            var label = UiKit.Label(line, "", size, color);
            label.Alignment = TextAlignment.Left;
            label.AutoSize = true;
            label.FontSizeMin = UiKit.SmallSize - 8f;
            label.FontSizeMax = size;
            return label;
        }
        header.NickLabel = Line("Nick", -90f, 34f, UiKit.SmallSize, Color.White);
        header.NickLabel.Style = FontStyle.Bold;
        header.RankLabel = Line("Rank", -90f, -2f, UiKit.SmallSize - 4f, UiPalette.KingdomGold);
        UiKit.Icon(plate, "PointsIcon", ScreenIconNames.Currency("victory_points"), new Vector2(-75f, -36f), 32f);
        header.PointsLabel = Line("Points", -52f, -36f, UiKit.SmallSize - 4f, Color.White);
    }

    /// <summary>The event's round button with "Event" (running) or "Soon" (counting down) over it and its time under it.</summary>
    private static RotatingEventMainMenuWidget RotatingEventButton(SceneObject content)
    {
        var root = UiKit.Placed(content, RotatingEventButtonName + "Widget", RotatingEventButtonPosition, new Vector2(RotatingEventButtonSize * 1.8f, RotatingEventButtonSize + 140f));
        var widget = root.AddComponent<RotatingEventMainMenuWidget>();
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;
        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, RotatingEventButtonName, HudIcons.Event, "", Vector2.Zero, RotatingEventButtonSize);
        widget.Button = button;
        widget.Badge = Badges.On<RotatingEventIndicatorConditions>(button.SceneObject, RotatingEventButtonSize);
        widget.BackgroundImage = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        widget.StartedContent = Caption(visible, "Started", "Event", UiPalette.KingdomBlue);
        widget.NotStartedContent = Caption(visible, "NotStarted", "Soon", UiPalette.WoodDark);
        var pill = UiKit.Placed(visible, "Time", new Vector2(0f, -RotatingEventButtonSize / 2f - 24f), new Vector2(RotatingEventButtonSize * 1.6f, 46f));
        UiKit.Backdrop(pill, "Backdrop", UiSprites.Pill, UiPalette.WoodDark);
        var time = UiKit.Label(UiKit.Inset(UiKit.Child(pill, "Label"), 10f, 2f, 10f, 2f), "", UiKit.SmallSize, Color.White);
        time.Style = FontStyle.Bold;
        widget.TimeLabel = time;
        return widget;
    }

    private static SceneObject Caption(SceneObject parent, string name, string value, Color pill)
    {
        var caption = UiKit.Placed(parent, name, new Vector2(0f, RotatingEventButtonSize / 2f + 30f), new Vector2(RotatingEventButtonSize * 1.3f, 46f));
        UiKit.Backdrop(caption, "Backdrop", UiSprites.Ribbon, pill);
        var text = UiKit.Label(UiKit.Stretch(UiKit.Child(caption, "Label")), value, UiKit.SmallSize, Color.White);
        text.Style = FontStyle.Bold;
        return caption;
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

    /// <summary>The player's portrait in a round frame, between the city's name and the shop.</summary>
    private static ProfileHeaderWidget Profile(SceneObject bar)
    {
        var button = GameKit.RoundButton<DuskwoldButtonBase>(bar, ProfileHeaderWidget.ButtonName, AvatarConstants.DEFAULT_AVATAR_ID, "", new Vector2(540f - 182f, 0f), 92f);
        var widget = button.SceneObject.AddComponent<ProfileHeaderWidget>();
        widget.GoToProfileButton = button;
        widget.AvatarImage = button.SceneObject.FindChild("Face")!.FindChild("Icon")!.GetComponent<Image>();
        widget.AvatarImage!.RectTransform.SizeDelta = new Vector2(80f);
        return widget;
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

    private static TFooter Footer<TFooter>(SceneObject root) where TFooter : FooterWidget, new()
    {
        var screen = UiKit.Screen(typeof(TFooter).Name, root, DuskwoldMainMenu.MainMenuOrder + 3);
        var footer = screen.AddComponent<TFooter>();
        footer.Canvas = screen.GetComponent<Canvas>();

        var main = UiKit.Anchored(screen, "MainBar", new Vector2(0f, 0f), new Vector2(1f, 0.115f));
        UiKit.Backdrop(main, "Backdrop", UiSprites.Header, Color.White);
        footer.MainBar = main;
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
            else if (name == "MapButton")
            {
                footer.MapWidget = MapMainMenuWidget.On(button.SceneObject, FooterButtonSize);
            }
            else if (name == "FooterShopButton")
            {
                footer.Badges.Add(Badges.On<ShopIndicatorConditions>(button.SceneObject, FooterButtonSize));
            }

            x += FooterButtonSpacing;
            if (name == "WitchButton")
            {
                var witchBadge = Badges.On<WitchBetIndicatorConditions>(button.SceneObject, FooterButtonSize);
                footer.Badges.Add(witchBadge);
                footer.WitchWidget = WitchFooterWidget.Build(main, button.SceneObject, witchBadge);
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
        if (footer is ResourceMultipliersFooterWidget withMultipliers)
        {
            withMultipliers.resourceMultipliersWidget = ResourceMultipliersView.Build(screen, MultipliersPosition);
            withMultipliers.bardVipWidget = BardVipMainMenuWidget.Build(screen, BardVipPosition);
            withMultipliers.poiWidget = PoiMainMenuWidget.Build(screen, PoiShortcutPosition);
        }

        if (footer is VillageFooterWidget village)
        {
            village.QuestsWidget = FooterQuestsView.Build(screen, FooterQuestsPosition, eQuestGroupType.CITY);
        }

        if (footer is CastleFooterWidget castle)
        {
            // no multipliers on its right: the castle's strip takes the middle
            castle.QuestsWidget = FooterQuestsView.Build(screen, new Vector2(0f, FooterQuestsPosition.Y), eQuestGroupType.GLOBAL);
        }

        footer.BackButton = GameKit.Button<DuskwoldButtonBase>(secondary, BackButtonName, "Back", ButtonStyle.Neutral, new Vector2(-540f + 150f, 0f), new Vector2(240f, 110f));
        return footer;
    }
}
