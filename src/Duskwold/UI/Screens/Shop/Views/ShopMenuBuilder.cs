using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Shop.Domain;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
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

    /// <summary>The banner over each section of the shop's catalogue.</summary>
    private static readonly IReadOnlyDictionary<eShopSubSection, string> Banners = new Dictionary<eShopSubSection, string>
    {
        [eShopSubSection.EventGems] = "SHOP_SECTION_EVENT_GEMS",
        [eShopSubSection.Gems] = "SHOP_SECTION_GEMS",
        [eShopSubSection.Offers] = "SHOP_SECTION_OFFERS",
        [eShopSubSection.Chests] = "SHOP_SECTION_CHESTS",
        [eShopSubSection.Keys] = "SHOP_SECTION_KEYS",
        [eShopSubSection.MonsterEyes] = "SHOP_SECTION_MONSTER_EYES",
        [eShopSubSection.Arcana] = "SHOP_SECTION_ARCANA",
        [eShopSubSection.Gold] = "SHOP_SECTION_GOLD",
        [eShopSubSection.AstralEssence] = "SHOP_SECTION_ASTRAL_ESSENCE",
        [eShopSubSection.Mine] = "SHOP_SECTION_MINE",
        [eShopSubSection.Jewels] = "SHOP_SECTION_JEWELS",
        [eShopSubSection.Managers] = "SHOP_SECTION_MANAGERS",
    };

    /// <summary>The shop's sections in list order, each under its banner, with the products the catalogue sells there.</summary>
    public static readonly IReadOnlyList<(eShopSubSection Section, string Banner, IReadOnlyList<ShopProduct> Products)> Layout =
        ShopCatalogue.Sections.Select(s => (s.Section, Banner(s.Section), s.Products)).ToList();

    public static string Banner(eShopSubSection section) => Banners[section];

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
        menu.ScrollView = PanelKit.VerticalList(view, "Sections", out var list);
        menu.Content = list.RectTransform;
        // a section counts as reached once its banner stands where a section button scrolls it
        menu.TopInset = ShopMenu.BannerOffset + Gap;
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
            button.Categories.AddRange(targets);
            button.AssociatedSections.AddRange(targets.Where(sections.ContainsKey).Select(t => sections[t]));
            menu.SectionButtons.Add(button);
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
            if (section.WidgetsContainer is { } items)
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
        section.Banner = banner.RectTransform;
        var items = UiKit.Child(root, "Items");
        items.RectTransform.AnchorMin = items.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        items.RectTransform.AnchoredPosition = new Vector2(0f, -BannerHeight - Gap);
        section.WidgetsContainer = items;
        foreach (var product in products)
        {
            ShopItemBuilder.Build(items, product, newLayout);
        }
        return section;
    }
}
