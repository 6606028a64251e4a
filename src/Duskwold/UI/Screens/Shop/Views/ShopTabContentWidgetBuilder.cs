using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// Puts the section of a sub-section's kind on its root and draws the parts of its own: the time left on the
/// banner of the event gems and of the arcana, and the message an empty offers or arcana section shows under it.
/// </summary>
public static class ShopTabContentWidgetBuilder
{
    public const string RemainingTimeName = "RemainingTime";
    public const string NoOffersName = "NoOffers";
    public const string WithoutCardsName = "WithoutCards";
    public const string WithCardsName = "WithCards";

    /// <summary>The height of the message an empty section shows in place of its items.</summary>
    public const float EmptyContentHeight = 180f;

    /// <summary>The part of a banner the clock and the time take at its right end.</summary>
    private const float BannerTimeWidth = 280f;

    public static ShopTabContentWidget Add(SceneObject root, eShopSubSection id, SceneObject banner, float width, Texts? texts)
    {
        ShopTabContentWidget section = id switch
        {
            eShopSubSection.Gems => root.AddComponent<ShopTabContentWidget_Gems>(),
            eShopSubSection.Offers => Offers(root, width, texts),
            eShopSubSection.EventGems => EventGems(root, banner, width),
            eShopSubSection.Managers => root.AddComponent<ShopTabContentWidget_Managers>(),
            eShopSubSection.MonsterEyes => root.AddComponent<ShopTabContentWidget_MonsterEyes>(),
            eShopSubSection.Keys => root.AddComponent<ShopTabContentWidget_Keys>(),
            eShopSubSection.Gold => root.AddComponent<ShopTabContentWidget_Gold>(),
            eShopSubSection.AstralEssence => root.AddComponent<ShopTabContentWidget_AstralEssence>(),
            eShopSubSection.Chests => root.AddComponent<ShopTabContentWidget_Chests>(),
            eShopSubSection.Arcana => Arcanes(root, banner, width, texts),
            eShopSubSection.Mine => root.AddComponent<ShopTabContentWidget_Mine>(),
            eShopSubSection.Jewels => root.AddComponent<ShopTabContentWidget_Jewels>(),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "a shop section needs a sub-section"),
        };
        section.SectionId = id;
        return section;
    }

    /// <summary>The offers section watches the event gems beside it (in either layout), which stand in for its message.</summary>
    public static void Link(IEnumerable<ShopTabContentWidget> sections)
    {
        var all = sections.ToList();
        foreach (var offers in all.OfType<ShopTabContentWidget_Offers>())
        {
            offers.EventGemsContent = all.OfType<ShopTabContentWidget_EventGems>().FirstOrDefault();
        }
    }

    private static ShopTabContentWidget_Offers Offers(SceneObject root, float width, Texts? texts)
    {
        var offers = root.AddComponent<ShopTabContentWidget_Offers>();
        offers.NoOffersContent = Message(root, NoOffersName, width, ShopTexts.Get(texts, "SHOP_NO_OFFERS"));
        return offers;
    }

    private static ShopTabContentWidget_EventGems EventGems(SceneObject root, SceneObject banner, float width)
    {
        var eventGems = root.AddComponent<ShopTabContentWidget_EventGems>();
        eventGems.RemainingTimeLabel = BannerTime(banner, banner, width);
        return eventGems;
    }

    private static ShopTabContentWidget_Arcanes Arcanes(SceneObject root, SceneObject banner, float width, Texts? texts)
    {
        var arcanes = root.AddComponent<ShopTabContentWidget_Arcanes>();
        var sold = ShopTexts.Get(texts, "SHOP_ARCANA_SOLD");
        arcanes.ItemTemplate = new Template(ShopItemBuilder.ArcanaTemplateName, () => ShopItemBuilder.ArcaneItem(sold));
        var withCards = UiKit.Child(banner, WithCardsName);
        withCards.RectTransform.Stretch();
        arcanes.TimeLabel = BannerTime(banner, withCards, width);
        arcanes.WithCardsContent = withCards;
        arcanes.WithoutCardsContent = Message(root, WithoutCardsName, width, ShopTexts.Get(texts, "SHOP_ARCANA_NONE"));
        return arcanes;
    }

    /// <summary>A clock and a time at the banner's right end; the title moves left to make room and shrinks to fit.</summary>
    private static Text BannerTime(SceneObject banner, SceneObject holder, float width)
    {
        var right = width / 2f;
        if (banner.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            var rect = title.SceneObject.RectTransform;
            rect.AnchoredPosition -= new Vector2(BannerTimeWidth / 2f, 0f);
            rect.SizeDelta -= new Vector2(BannerTimeWidth, 0f);
            title.AutoSize = true;
        }
        UiKit.Icon(holder, "Clock", ScreenIconNames.Clock, new Vector2(right - 230f, 0f), 48f);
        var time = PanelKit.Text(holder, RemainingTimeName, "", new Vector2(right - 110f, 0f), new Vector2(180f, 56f), UiKit.HeaderSize, Duskwold.Engine.Color.White);
        time.Style = FontStyle.Bold;
        time.Alignment = TextAlignment.Left;
        time.AutoSize = true;
        return time;
    }

    /// <summary>A parchment plate under the banner with one line of text, in place of the section's items.</summary>
    private static SceneObject Message(SceneObject root, string name, float width, string text)
    {
        var plate = UiKit.Placed(root, name, Vector2.Zero, new Vector2(width, EmptyContentHeight));
        FramedMenu.PinToTop(plate, 0.5f, new Vector2(0f, -ShopMenuBuilder.BannerHeight - ShopMenuBuilder.Gap - EmptyContentHeight / 2f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Panel, UiPalette.ParchmentDark);
        var label = PanelKit.Text(plate, "Text", text, Vector2.Zero, new Vector2(width - 80f, EmptyContentHeight - 40f), UiKit.HeaderSize);
        label.Wrap = true;
        plate.SetActive(false);
        return plate;
    }
}
