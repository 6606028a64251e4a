using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Shop.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// Draws the shop: the section buttons under the title, then the list of sections, each a banner over its items two
/// by two. <see cref="Arrange"/> stacks the sections and items being shown, so a hidden one leaves no gap.
/// </summary>
public static class ShopMenuBuilder
{
    public const string BuyButtonPrefix = "ShopBuy_";
    public const string ItemPrefix = "ShopItem_";
    public static readonly Vector2 ItemSize = new(440f, 440f);
    private const float ListWidth = 940f;
    public const float BannerHeight = 80f;
    public const float Gap = 20f;

    /// <summary>The weekly event's gem packs, sold while an event runs.</summary>
    public static readonly IReadOnlyList<string> EventGemPackIds = ["VURO_EVENT_GEMS_PACK_01", "VURO_EVENT_GEMS_PACK_02", "VURO_EVENT_GEMS_PACK_03"];

    /// <summary>The cyclic offers sell up to an allowance, which their cards count (declared before the layout that reads it).</summary>
    private static readonly HashSet<string> RepeatableOfferIds = [ShopConstants.VURO_FIRST_PACK_ID, ShopConstants.VURO_DESTINY_PACK_ID, ShopConstants.VURO_VISIONARIES_PACK_ID];

    /// <summary>The shop's sections in list order, with the products each sells.</summary>
    public static readonly IReadOnlyList<(eShopSubSection Section, string Banner, IReadOnlyList<ShopProduct> Products)> Layout =
    [
        (eShopSubSection.EventGems, "SHOP_SECTION_EVENT_GEMS", EventGemPackIds.Select(id => new ShopProduct(id, ShopProductKind.EventGems, "icon_currency_gems")).ToList()),
        (eShopSubSection.Gems, "SHOP_SECTION_GEMS",
            [Gems("VURO_GEMS_PACK_01"), Gems("VURO_GEMS_PACK_02"), Gems("VURO_GEMS_PACK_03"), Gems("VURO_GEMS_PACK_04")]),
        (eShopSubSection.Offers, "SHOP_SECTION_OFFERS",
            [.. ShopUIService.ShopOfferIds.Select(Offer), new(ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID, ShopProductKind.HeroesPack, "icon_currency_gems")]),
        (eShopSubSection.Chests, "SHOP_SECTION_CHESTS",
            [new("VURO_CHEST_MOON", ShopProductKind.Chest, "icon_chest_moon"), new("VURO_CHEST_SUN", ShopProductKind.Chest, "icon_chest_sun"),
                new("VURO_KEYS_PACK_01", ShopProductKind.InGame, "icon_currency_key")]),
        (eShopSubSection.MonsterEyes, "SHOP_SECTION_MONSTER_EYES",
            [new("VURO_EYES_PACK_01", ShopProductKind.InGame, "icon_currency_monster_eye"), new("VURO_EYES_PACK_02", ShopProductKind.InGame, "icon_currency_monster_eye")]),
        // the witch's card offers are the section's own, one item per offer of the day
        (eShopSubSection.Arcana, "SHOP_SECTION_ARCANA", []),
        (eShopSubSection.Gold, "SHOP_SECTION_GOLD", [new("VURO_GOLD_PACK_01", ShopProductKind.Gold, "icon_currency_gold")]),
        (eShopSubSection.AstralEssence, "SHOP_SECTION_ASTRAL_ESSENCE", [new("VURO_ASTRAL_PACK_01", ShopProductKind.InGame, "icon_currency_astral_essence")]),
        (eShopSubSection.Mine, "SHOP_SECTION_MINE", [new("VURO_MINE_PACK_01", ShopProductKind.MinePack, "")]),
        (eShopSubSection.Jewels, "SHOP_SECTION_JEWELS", [new(ShopConstants.VURO_JEWELS_PACK_ID, ShopProductKind.Jewels, "")]),
        (eShopSubSection.Managers, "SHOP_SECTION_MANAGERS",
            [new(ShopConstants.NO_ADS_IN_APP_ID, ShopProductKind.NoAdsManager, ShopOfferPictures.NoAdsLegacySprite), Manager("VURO_FOREMAN", ScreenIconNames.BuildJob), Manager("VURO_GNOME_SQUAD", ScreenIconNames.OutputMultiplier),
                Manager("VURO_DWARF_COLLECTORS", "icon_currency_pickaxe")]),
    ];

    /// <summary>The section buttons: each label and the sub-sections it leads to.</summary>
    public static readonly IReadOnlyList<(string Label, IReadOnlyList<eShopSubSection> Sections)> Buttons =
    [
        ("SHOP_SECTION_GEMS", [eShopSubSection.Gems, eShopSubSection.Offers, eShopSubSection.EventGems]),
        ("SHOP_SECTION_CHESTS", [eShopSubSection.Chests, eShopSubSection.Keys]),
        ("SHOP_TAB_RESOURCES", [eShopSubSection.MonsterEyes, eShopSubSection.Arcana, eShopSubSection.Gold, eShopSubSection.AstralEssence, eShopSubSection.Mine, eShopSubSection.Jewels]),
        ("SHOP_SECTION_MANAGERS", [eShopSubSection.Managers]),
    ];

    public static SceneObject Build(Texts? texts) => Build(texts, Layout);

    /// <summary>The shop selling what <paramref name="layout"/> lists, section by section.</summary>
    public static SceneObject Build(Texts? texts, IReadOnlyList<(eShopSubSection Section, string Banner, IReadOnlyList<ShopProduct> Products)> layout)
    {
        var (menu, frame) = PanelKit.Menu<ShopMenu>(ShopTexts.Get(texts, "UI_SHOP", ShopTexts.UiSheet), new Vector2(1000f, 1400f), ShopMenu.CloseButtonName);
        frame.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        var view = UiKit.Placed(frame.Content, "List", new Vector2(0f, -70f), new Vector2(ListWidth, 1120f));
        menu._scrollView = PanelKit.VerticalList(view, "Sections", out var list);
        menu._content = list.RectTransform;
        // a section counts as reached once its banner stands where a section button scrolls it
        menu._topInset = ShopMenu.BannerOffset + Gap;
        var sections = new Dictionary<eShopSubSection, ShopTabContentWidget>();
        foreach (var (id, banner, products) in layout)
        {
            sections[id] = Section(list, id, ShopTexts.Get(texts, banner), products, texts);
        }
        ShopTabContentWidgetBuilder.Link(sections.Values);
        var tabWidth = (ListWidth - Gap * (Buttons.Count - 1)) / Buttons.Count;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var (label, targets) = Buttons[i];
            var x = -ListWidth / 2f + tabWidth / 2f + i * (tabWidth + Gap);
            var button = DuskwoldShopButton.Create(frame.Content, ShopMenu.SectionButtonPrefix + targets[0], ShopTexts.Get(texts, label), new Vector2(x, 570f),
                new Vector2(tabWidth, 90f));
            button._categories.AddRange(targets);
            button._associatedSections.AddRange(targets.Where(sections.ContainsKey).Select(t => sections[t]));
            menu._sectionButtons.Add(button);
        }
        return menu.SceneObject;
    }

    /// <summary>Stacks the sections being shown from the top of <paramref name="content"/>, their shown items two by two, and sizes it.</summary>
    public static void Arrange(IEnumerable<ShopTabContentWidget> sections, RectTransform? content)
    {
        var y = 0f;
        foreach (var section in sections.Where(s => s.SceneObject.ActiveSelf))
        {
            var shown = section.Items.Where(i => i.SceneObject.ActiveSelf).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                var x = shown.Count == 1 ? 0f : i % 2 == 0 ? -(ItemSize.X + Gap) / 2f : (ItemSize.X + Gap) / 2f;
                shown[i].SceneObject.RectTransform.AnchoredPosition = new Vector2(x, -(i / 2) * (ItemSize.Y + Gap) - ItemSize.Y / 2f);
            }
            // a section with content but no item shown shows its message in their place
            var rows = shown.Count == 0 && section.EmptyContent is { ActiveSelf: true }
                ? ShopTabContentWidgetBuilder.EmptyContentHeight + Gap
                : (shown.Count + 1) / 2 * (ItemSize.Y + Gap);
            // the items hang below their container's centre: sized to reach them, the container stays drawn while any
            // row is in view (the list skips a subtree whose root lies outside it)
            if (section._widgetsContainer is { } items)
            {
                items.RectTransform.SizeDelta = new Vector2(ListWidth, 2f * rows);
            }
            var height = BannerHeight + rows;
            var rect = section.SceneObject.RectTransform;
            rect.SizeDelta = new Vector2(ListWidth, height);
            rect.AnchoredPosition = new Vector2(0f, y - height / 2f);
            y -= height + Gap;
        }
        if (content != null)
        {
            content.SizeDelta = new Vector2(0f, -y);
        }
    }

    private static ShopProduct Offer(string id) => new(id, RepeatableOfferIds.Contains(id) ? ShopProductKind.RepeatableOffer : ShopProductKind.Offer, "icon_currency_gems");

    private static ShopProduct Gems(string id) => new(id, ShopProductKind.Gems, "icon_currency_gems");

    private static ShopProduct Manager(string id, string icon) => new(id, ShopProductKind.Manager, icon);

    public static ShopTabContentWidget Section(SceneObject list, eShopSubSection id, string title, IReadOnlyList<ShopProduct> products, Texts? texts, bool newLayout = false)
    {
        var root = UiKit.Placed(list, ShopMenu.SectionPrefix + id, Vector2.Zero, new Vector2(ListWidth, 200f));
        root.RectTransform.AnchorMin = root.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        var banner = UiKit.Placed(root, "Banner", Vector2.Zero, new Vector2(ListWidth, BannerHeight));
        FramedMenu.PinToTop(banner, 0.5f, new Vector2(0f, -BannerHeight / 2f));
        UiKit.Backdrop(banner, "Ribbon", UiSprites.Ribbon, UiPalette.WoodDark);
        var label = PanelKit.Text(banner, "Title", title, Vector2.Zero, new Vector2(ListWidth - 80f, BannerHeight - 10f), UiKit.TitleSize, Duskwold.Engine.Color.White);
        label.Style = FontStyle.Bold;
        var section = ShopTabContentWidgetBuilder.Add(root, id, banner, ListWidth, texts);
        section._banner = banner.RectTransform;
        var items = UiKit.Child(root, "Items");
        items.RectTransform.AnchorMin = items.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        items.RectTransform.AnchoredPosition = new Vector2(0f, -BannerHeight - Gap);
        section._widgetsContainer = items;
        foreach (var product in products)
        {
            ShopItemBuilder.Build(items, product, newLayout);
        }
        return section;
    }
}
