/*
 * Builds the object tree of the new shop in code and wires its widgets to the objects they drive.
 * Build creates the framed menu, then hangs the carousel, the tab list and the footer on it,
 * storing each on ShopMenuNew, which does nothing for a part left null. The Tabs table drives both
 * the tab list and the footer, so the two agree on order and type, while the Offers table drives
 * the cards after the free chest. Sections inside a tab come from ShopMenuBuilder, shared with the
 * old layout. Texts that depend on live data start empty here and are handed to a widget as
 * labels.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Shop.Domain;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// Draws the new shop: the carousel's cards (the free chest, then the offers) over a list that shows one tab of
/// sections, and the footer's tab buttons under it.
/// </summary>
public static class ShopMenuNewBuilder
{
    /// <summary>
    /// Object names are a prefix plus an id or enum name, such as ShopFooter_Gems or
    /// CarouselCard_VURO_FIRST_PACK, so renaming an enum member also renames its objects.
    /// </summary>
    public const string FooterButtonPrefix = "ShopFooter_";
    public const string TabPrefix = "ShopTab_";
    public const string CarouselName = "ShopCarousel";
    public const string CardPrefix = "CarouselCard_";
    public const string CardBuyPrefix = "CarouselBuy_";
    public const string ChestClaimButtonName = "CarouselChestClaim";
    public const string ChestTimeName = "CarouselChestTime";
    public const float AutoSlideSeconds = 6f;
    /// <summary>
    /// Equals the private ListWidth in ShopMenuBuilder, which sizes the sections placed in these
    /// tabs; changing one alone would leave sections wider or narrower than their list.
    /// </summary>
    private const float Width = 940f;
    private static readonly Vector2 CarouselSize = new(Width, 300f);
    private static readonly Vector2 CardSize = new(900f, 280f);

    /// <summary>The tabs in the footer's order, with their sub-sections in list order.</summary>
    public static readonly IReadOnlyList<(eShopSection Tab, string Label, string Icon, IReadOnlyList<eShopSubSection> Sections)> Tabs =
    [
        (eShopSection.Gems, "SHOP_SECTION_GEMS", "icon_currency_gems", [eShopSubSection.EventGems, eShopSubSection.Gems]),
        (eShopSection.Offers, "SHOP_SECTION_OFFERS", ScreenIconNames.Gift, [eShopSubSection.Offers]),
        (eShopSection.Items, "SHOP_TAB_ITEMS", "icon_chest_common", [eShopSubSection.Chests, eShopSubSection.Keys, eShopSubSection.Arcana, eShopSubSection.Mine]),
        (eShopSection.Resources, "SHOP_TAB_RESOURCES", "icon_currency_gold", [eShopSubSection.MonsterEyes, eShopSubSection.Gold, eShopSubSection.AstralEssence, eShopSubSection.Jewels]),
        (eShopSection.Artifacts, "SHOP_SECTION_MANAGERS", ScreenIconNames.BuildJob, [eShopSubSection.Managers]),
    ];

    /// <summary>The offers the carousel sells after the free chest, in page order, and the lines each card says it gives.</summary>
    public static readonly IReadOnlyList<(string InAppId, bool Cyclic, IReadOnlyList<string> Contents)> Offers =
    [
        ("VURO_WELCOME_PACK", false, ["gems", "gold"]),
        ("VURO_FIRST_PACK", true, ["gems", "key"]),
        ("VURO_DESTINY_PACK", true, ["gems"]),
        ("VURO_VISIONARIES_PACK", true, ["gems", "monster_eye"]),
    ];

    public static SceneObject Build(Texts? texts)
    {
        var (menu, frame) = PanelKit.Menu<ShopMenuNew>(ShopTexts.Get(texts, "UI_SHOP", ShopTexts.UiSheet), new Vector2(1000f, 1400f), ShopMenu.CloseButtonName);
        frame.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        menu.Carousel = Carousel(frame.Content, texts);
        menu.Tabs = TabsList(frame.Content, texts);
        menu.FooterButtons = Footer(frame.Content, texts);
        return menu.SceneObject;
    }

    private static ShopTabsWidget TabsList(SceneObject parent, Texts? texts)
    {
        // Centred at -120 and 800 high, the list spans 280 down to -520, which leaves 5 units
        // above the footer's top edge at -525.
        var view = UiKit.Placed(parent, "Tabs", new Vector2(0f, -120f), new Vector2(Width, 800f));
        var tabs = view.AddComponent<ShopTabsWidget>();
        tabs.Scroll = PanelKit.VerticalList(view, "TabsContent", out var content);
        tabs.Viewport = view.RectTransform;
        tabs.Content = content.RectTransform;
        foreach (var (tabType, _, _, sections) in Tabs)
        {
            var root = UiKit.Child(content, TabPrefix + tabType);
            // Anchored across the parent's top edge with a top pivot, the tab takes the parent's
            // width and grows downwards. A zero x in SizeDelta keeps that width, which is also how
            // ShopMenuBuilder.Arrange sizes the content it is given.
            root.RectTransform.AnchorMin = new Vector2(0f, 1f);
            root.RectTransform.AnchorMax = new Vector2(1f, 1f);
            root.RectTransform.Pivot = new Vector2(0.5f, 1f);
            root.RectTransform.SizeDelta = Vector2.Zero;
            var tab = root.AddComponent<ShopTabWidget>();
            tab.TabType = tabType;
            tab.CanvasGroup = root.AddComponent<CanvasGroup>();
            // Banner throws for a sub-section that has no entry in ShopMenuBuilder's Banners, so
            // one added to Tabs needs its banner there too. The returned widget is not kept: the
            // search below finds it under the content.
            foreach (var section in sections)
            {
                // the new layout sells the keys in a section of their own, beside the chests
                ShopMenuBuilder.Section(root, section, ShopTexts.Get(texts, ShopMenuBuilder.Banner(section)), ShopCatalogue.Products(section, keysApart: true), texts, newLayout: true);
            }
        }
        // Runs after the loop so that the sections of all tabs are linked in one call, inactive
        // ones included.
        ShopTabContentWidgetBuilder.Link(content.GetComponentsInChildren<ShopTabContentWidget>(includeInactive: true));
        return tabs;
    }

    private static ShopFooterButtonsWidget Footer(SceneObject parent, Texts? texts)
    {
        var row = UiKit.Placed(parent, "Footer", new Vector2(0f, -585f), new Vector2(Width, 120f));
        var footer = row.AddComponent<ShopFooterButtonsWidget>();
        const float gap = 12f;
        // Five tabs share 940 less four gaps of 12, giving 178.4 each. Centres then run from
        // -380.8 to 380.8 in steps of 190.4, so the row fills the width exactly.
        var width = (Width - gap * (Tabs.Count - 1)) / Tabs.Count;
        for (var i = 0; i < Tabs.Count; i++)
        {
            var (tabType, label, icon, _) = Tabs[i];
            var x = -Width / 2f + width / 2f + i * (width + gap);
            var button = GameKit.TapArea<DuskwoldButtonBase>(row, FooterButtonPrefix + tabType, new Vector2(x, 0f), new Vector2(width, 120f), out var face);
            var background = face.AddComponent<Image>();
            UiKit.Slice(background, UiSprites.Tab, UiPalette.ParchmentDark);
            UiKit.Icon(face, "Icon", icon, new Vector2(0f, 18f), 60f);
            var text = PanelKit.Text(face, "Label", ShopTexts.Get(texts, label), new Vector2(0f, -36f), new Vector2(width - 12f, 40f), UiKit.SmallSize);
            text.Style = FontStyle.Bold;
            text.AutoSize = true;
            var widget = button.SceneObject.AddComponent<ShopFooterButtonWidget>();
            widget.TabType = tabType;
            widget.Button = button;
            // The widget's IconImage is the tab's background, not the picture drawn above; that
            // icon is not handed to the widget.
            widget.IconImage = background;
            widget.Label = text;
        }
        return footer;
    }

    private static CarouselWidget Carousel(SceneObject parent, Texts? texts)
    {
        var view = UiKit.Placed(parent, CarouselName, new Vector2(0f, 470f), CarouselSize);
        view.AddComponent<RectMask>();
        var content = UiKit.Child(view, "Cards");
        // Cards hang from the left edge of a left-pivoted strip, so moving the strip left brings
        // later cards into view. They are added in page order, the free chest first.
        content.RectTransform.AnchorMin = content.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        content.RectTransform.Pivot = new Vector2(0f, 0.5f);
        content.RectTransform.SizeDelta = CarouselSize;
        ChestCard(content, texts);
        foreach (var (inAppId, cyclic, contents) in Offers)
        {
            OfferCard(content, inAppId, cyclic, contents);
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = view.RectTransform;
        // Paging is sideways only, and without inertia a released drag does not glide on against
        // the movement of PaginationScroll.
        scroll.Vertical = false;
        scroll.Inertia = false;
        var paging = view.AddComponent<PaginationScroll>();
        paging.ScrollRect = scroll;
        paging.Content = content.AddComponent<CanvasGroup>();
        paging.TimeToAutoSlide = AutoSlideSeconds;
        // The dots belong to the parent, not the view: the view spans 620 down to 320 and its mask
        // would clip them at 305.
        paging.PaginationDotsWidget = PaginationDotsWidget.Create(parent, "CarouselDots", new Vector2(0f, 305f), Width);
        var carousel = view.AddComponent<CarouselWidget>();
        carousel.PaginationScroll = paging;
        return carousel;
    }

    /// <summary>A card's face: a parchment panel whose whole area is its main button, with the title at its top.</summary>
    private static (SceneObject Face, DuskwoldButtonBase Button, Text Title) Card(SceneObject content, string id)
    {
        // The card's widget goes on the button's own object, while the visible parts go on the
        // face beneath it.
        var button = GameKit.TapArea<DuskwoldButtonBase>(content, CardPrefix + id, Vector2.Zero, CardSize, out var face);
        var rect = button.SceneObject.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        UiKit.Backdrop(face, "Panel", UiSprites.Panel, UiPalette.ParchmentLight);
        // Centred at 100 and 620 wide, the title spans -210 to 410, clear of the 200-wide icon
        // that both card kinds place at -330, which ends at -230.
        var title = PanelKit.Text(face, "Title", "", new Vector2(100f, 90f), new Vector2(620f, 60f), UiKit.HeaderSize);
        title.Style = FontStyle.Bold;
        title.AutoSize = true;
        return (face, button, title);
    }

    private static void ChestCard(SceneObject content, Texts? texts)
    {
        var (face, button, title) = Card(content, CarouselChestWidget.Id);
        var card = button.SceneObject.AddComponent<CarouselChestWidget>();
        card.Button = button;
        card.TitleLabel = title;
        title.Value = ShopTexts.Get(texts, "SHOP_FREE_CHEST");
        card.ChestIcon = UiKit.Icon(face, "ChestIcon", "icon_chest_common", new Vector2(-330f, 0f), 200f);
        // The available and cooldown layers both stretch over the whole face and put their text in
        // the same spot, so they are separate roots that the widget can switch between.
        var available = UiKit.Stretch(UiKit.Child(face, "Available"));
        PanelKit.Text(available, "Ready", ShopTexts.Get(texts, "SHOP_FREE_CHEST_READY"), new Vector2(100f, 20f), new Vector2(620f, 50f), UiKit.BodySize).Wrap = true;
        card.ClaimButton = GameKit.Button<DuskwoldButtonBase>(available, ChestClaimButtonName, ShopTexts.Get(texts, "SHOP_FREE_CHEST_CLAIM"), ButtonStyle.Confirm,
            new Vector2(100f, -75f), new Vector2(300f, 90f));
        card.AvailableContent = available;
        var cooldown = UiKit.Stretch(UiKit.Child(face, "Cooldown"));
        PanelKit.Text(cooldown, "Next", ShopTexts.Get(texts, "SHOP_FREE_CHEST_NEXT"), new Vector2(100f, 20f), new Vector2(620f, 50f), UiKit.BodySize);
        var time = PanelKit.Text(cooldown, ChestTimeName, "", new Vector2(100f, -60f), new Vector2(620f, 70f), UiKit.TitleSize, UiPalette.KingdomBlue);
        time.Style = FontStyle.Bold;
        card.RemainingTimeLabel = time;
        card.CooldownContent = cooldown;
    }

    private static void OfferCard(SceneObject content, string inAppId, bool cyclic, IReadOnlyList<string> contents)
    {
        var (face, button, title) = Card(content, inAppId);
        // Both kinds are handled as CarouselOfferWidget, so the shared fields are set once; the
        // cyclic extras are added at the end through the type test.
        var card = cyclic ? button.SceneObject.AddComponent<CarouselCyclicOfferWidget>() : button.SceneObject.AddComponent<CarouselOfferWidget>();
        card.InAppStaticId = inAppId;
        card.Button = button;
        card.TitleLabel = title;
        UiKit.Icon(face, "Icon", ScreenIconNames.Gift, new Vector2(-330f, 0f), 200f);
        // The contents share the title's span from -210. Two of them get 310 each, with centres at
        // -55 and 255; the first has its icon at -145 and a 220-wide label starting at -100. An
        // empty list divides to infinity, but the loop then never runs.
        var step = 620f / contents.Count;
        for (var i = 0; i < contents.Count; i++)
        {
            var x = -210f + step * (i + 0.5f);
            // The icon name is built from the resource name, so a resource added to Offers needs
            // an icon_currency_ icon to match.
            UiKit.Icon(face, "ContentIcon_" + contents[i], "icon_currency_" + contents[i], new Vector2(x - 90f, 15f), 64f);
            var label = PanelKit.Text(face, "Content_" + contents[i], "", new Vector2(x + 65f, 15f), new Vector2(step - 90f, 60f), UiKit.HeaderSize);
            label.Style = FontStyle.Bold;
            label.Alignment = TextAlignment.Left;
            label.AutoSize = true;
            ContentLabel(label, contents[i]);
        }
        card.PurchaseButton = PurchaseButton.Build(face, CardBuyPrefix + inAppId, new Vector2(230f, -80f), new Vector2(300f, 90f));
        if (card is CarouselCyclicOfferWidget timed)
        {
            UiKit.Icon(face, "ClockIcon", ScreenIconNames.Clock, new Vector2(-170f, -80f), 48f);
            // The time spans -140 to 80, between the clock, which ends at -146, and the buy
            // button, which starts at 80; a wider label would run under the button.
            var time = PanelKit.Text(face, "Time", "", new Vector2(-30f, -80f), new Vector2(220f, 60f), UiKit.BodySize, UiPalette.KingdomBlue);
            time.Style = FontStyle.Bold;
            time.AutoSize = true;
            timed.TimeLabel = time;
            timed.MaxPurchasesWidget = ShopItemBuilder.PurchasesLeft(face, new Vector2(-330f, -110f), new Vector2(200f, 50f), UiKit.SmallSize);
        }
    }

    /// <summary>The gems, keys and monster eyes as the offer's model formats them; any other resource as a short number.</summary>
    private static void ContentLabel(Text label, string resource)
    {
        // For the welcome pack, "gems" takes the GEMS case while "gold" falls through to Other,
        // which keeps the name as its currency type. A misspelt resource also lands there, without
        // an error.
        ShopOfferContentBaseWidget widget = resource switch
        {
            "gems" => Resource(label, ShopOfferResourceContentWidget.eResourceType.GEMS),
            "key" => Resource(label, ShopOfferResourceContentWidget.eResourceType.KEYS),
            "monster_eye" => Resource(label, ShopOfferResourceContentWidget.eResourceType.EYES),
            _ => Other(label, resource),
        };
        widget.Label = label;
    }

    private static ShopOfferResourceContentWidget Resource(Text label, ShopOfferResourceContentWidget.eResourceType type)
    {
        // The widget sits on the label's own object, so each content line carries the component
        // that fills it.
        var widget = label.SceneObject.AddComponent<ShopOfferResourceContentWidget>();
        widget.ResourceType = type;
        return widget;
    }

    private static ShopOfferResourceContentWidget2 Other(Text label, string resource)
    {
        var widget = label.SceneObject.AddComponent<ShopOfferResourceContentWidget2>();
        widget.CurrencyType = resource;
        return widget;
    }
}
