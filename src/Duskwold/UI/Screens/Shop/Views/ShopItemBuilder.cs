using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Shop.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One shop card: the product's name over its picture, what it gives, and its buy button (the store's price, or the
/// gem price). A manager the player has shows "owned" in place of the button.
/// </summary>
public static class ShopItemBuilder
{
    /// <summary>A jewel pack's places are named by their order ("Jewel0"…): which jewel stands there is the player's.</summary>
    public const string JewelPlacePrefix = "Jewel";
    public const string PurchasesLeftName = "PurchasesLeft";
    public const string FirstPurchaseName = "FirstPurchase";
    public const string PurchaseFxName = "PurchaseFx";
    public const string HeroesInfoButtonName = "ShopHeroesPackInfo";
    private static readonly string[] JewelIds = ["ruby", "emerald", "sapphire"];

    /// <summary>The witch's card offers are named by their place in the day's list ("ARCANA_0"…).</summary>
    public const string ArcanaPrefix = "ARCANA_";
    public const string ArcanaTemplateName = "Duskwold/UI/Shop/ShopArcaneItem";
    private static readonly Vector2 BuyAt = new(0f, -160f);
    private static readonly Vector2 BuySize = new(320f, 96f);

    public static ShopItemWidget Build(SceneObject parent, ShopProduct product, bool newLayout = false)
    {
        var pileRank = GemPileRank(product);
        var (card, title, amount) = Face(UiKit.Placed(parent, ShopMenuBuilder.ItemPrefix + product.Id, Vector2.Zero, ShopMenuBuilder.ItemSize),
            pileRank > 0 ? "" : ShopOfferPictures.Icon(product));
        if (pileRank > 0)
        {
            GemPile(card, pileRank);
        }
        var name = ShopMenuBuilder.BuyButtonPrefix + product.Id;
        switch (product.Kind)
        {
            case ShopProductKind.Gems:
            case ShopProductKind.Manager:
            case ShopProductKind.NoAdsManager:
            case ShopProductKind.Offer:
            case ShopProductKind.RepeatableOffer:
            case ShopProductKind.HeroesPack:
            case ShopProductKind.Jewels:
            case ShopProductKind.EventGems:
                var widget = product.Kind switch
                {
                    ShopProductKind.Gems => card.AddComponent<ShopGemsWidget>(),
                    ShopProductKind.EventGems => EventGems(card, amount),
                    ShopProductKind.Offer => Offer<ShopOfferWidget>(card, product.Id),
                    ShopProductKind.RepeatableOffer => Repeatable(card, product.Id),
                    ShopProductKind.HeroesPack => HeroesPack(card, product.Id),
                    ShopProductKind.Jewels => Jewels(card),
                    ShopProductKind.NoAdsManager => NoAdsManager(card, amount, BuyAt, BuySize),
                    _ => (InAppWidget)Manager<ManagerInAppWidget>(card, amount, BuyAt, BuySize),
                };
                widget.InAppStaticId = product.Id;
                widget.TitleLabel = title;
                var buttonParent = widget is ManagerInAppWidget manager ? manager.NotPurchasedContent! : card;
                widget.PurchaseButton = PurchaseButton.Build(buttonParent, name, BuyAt, BuySize);
                if (product.Kind is ShopProductKind.Gems or ShopProductKind.EventGems || IsOffer(product.Kind))
                {
                    widget.GemsLabel = amount;
                }
                if (IsOffer(product.Kind))
                {
                    ShopOfferContentViews.Offer(card, product.Id);
                }
                if (product.Kind is ShopProductKind.Manager or ShopProductKind.NoAdsManager)
                {
                    ShopOfferContentViews.Manager(card, product.Id, newLayout);
                }
                widget.PurchaseFx = PurchaseFx(card);
                return widget;
            default:
                var item = product.Kind switch
                {
                    ShopProductKind.Chest => card.AddComponent<ShopChestWidget>(),
                    ShopProductKind.MinePack => MinePack(card),
                    ShopProductKind.Gold => FirstPurchase(newLayout ? card.AddComponent<GoldInGameWidget_New>() : card.AddComponent<InGameWithFirstPurchaseWidget>()),
                    _ => card.AddComponent<InGameWidget>(),
                };
                item.InGameStaticId = product.Id;
                item.TitleLabel = title;
                item.GemsButton = PanelKit.Gems(card, name, BuyAt, BuySize);
                item.AmountLabel = product.Kind is ShopProductKind.InGame or ShopProductKind.Gold ? amount : null;
                return item;
        }
    }

    public const string GemPileName = "GemPile";
    public const int GemPileRows = 4;

    /// <summary>A gem pack's place among the packs of its section, from 1 for the smallest; 0 for any other product.</summary>
    private static int GemPileRank(ShopProduct product) => product.Kind switch
    {
        ShopProductKind.Gems => ShopCatalogue.Products(eShopSubSection.Gems, keysApart: false).ToList().FindIndex(p => p.Id == product.Id) + 1,
        ShopProductKind.EventGems => ShopCatalogue.EventGemPackIds.ToList().IndexOf(product.Id) + 1,
        _ => 0,
    };

    /// <summary>
    /// A gem pack's own picture, growing with the pack: a pile of as many rows of gems as its place among the packs
    /// (1, 3, 6, then 10 gems), the lower rows drawn over the upper, in the picture's place on the card.
    /// </summary>
    private static void GemPile(SceneObject card, int rank)
    {
        var rows = Math.Clamp(rank, 1, GemPileRows);
        // between the title and the amount, clear of an event pack's line of free gems under its amount
        var pile = UiKit.Placed(card, GemPileName, new Vector2(0f, 72f), new Vector2(200f, 124f));
        var gem = rows == 1 ? 104f : 124f / (1f + (rows - 1) * 0.62f);
        var (across, down) = (gem * 0.78f, gem * 0.62f);
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i <= row; i++)
            {
                UiKit.Icon(pile, "Gem", "icon_currency_gems", new Vector2((i - row / 2f) * across, ((rows - 1) / 2f - row) * down), gem);
            }
        }
    }

    /// <summary>A gold plate across the top of the picture that tells the first purchase's extra while it is to come.</summary>
    private static InGameWithFirstPurchaseWidget FirstPurchase(InGameWithFirstPurchaseWidget widget)
    {
        var plate = UiKit.Placed(widget.SceneObject, FirstPurchaseName, new Vector2(0f, 118f), new Vector2(360f, 54f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Panel, UiPalette.Premium);
        var label = PanelKit.Text(plate, "Extra", "", Vector2.Zero, new Vector2(340f, 48f), UiKit.SmallSize);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        widget.FirstBuyContent = plate;
        widget.FirstBuyAmount = label;
        return widget;
    }

    /// <summary>Gems thrown up from the card's picture when it was bought; hidden until then.</summary>
    private static SceneObject PurchaseFx(SceneObject card)
    {
        var fx = UiKit.Placed(card, PurchaseFxName, new Vector2(0f, 50f), new Vector2(8f));
        var burst = fx.AddComponent<UiParticleBurster>();
        burst.Sprite = "icon_currency_gems";
        burst.ParticleSize = 56f;
        burst.BurstCount = 8;
        burst.Cycles = 2;
        burst.Spread = 200f;
        burst.Rise = 180f;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>The kinds of offer pack: each card lists what its pack gives.</summary>
    private static bool IsOffer(ShopProductKind kind) => kind is ShopProductKind.Offer or ShopProductKind.RepeatableOffer or ShopProductKind.HeroesPack;

    /// <summary>A card's face: its panel, its title on top, its picture when it has one, and a line for what it gives.</summary>
    private static (SceneObject Card, Text Title, Text Amount) Face(SceneObject card, string icon)
    {
        var size = ShopMenuBuilder.ItemSize;
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        var title = PanelKit.Text(card, "Title", "", new Vector2(0f, 170f), new Vector2(size.X - 40f, 70f), UiKit.BodySize);
        title.Style = FontStyle.Bold;
        title.Wrap = true;
        if (icon.Length > 0)
        {
            UiKit.Icon(card, "Icon", icon, new Vector2(0f, 50f), 150f);
        }
        var amount = PanelKit.Text(card, "Amount", "", new Vector2(0f, -70f), new Vector2(size.X - 40f, 70f), UiKit.TitleSize);
        amount.Style = FontStyle.Bold;
        return (card, title, amount);
    }

    /// <summary>
    /// The pooled card of one witch's card offer: the card's picture and name, its gem price, and "sold" in the
    /// price's place once bought. <paramref name="soldText"/> is the localised "sold".
    /// </summary>
    public static SceneObject ArcaneItem(string soldText)
    {
        var root = SceneObject.CreateRect(ShopMenuBuilder.ItemPrefix + ArcanaPrefix, null);
        root.RectTransform.SizeDelta = ShopMenuBuilder.ItemSize;
        var (card, title, amount) = Face(root, "");
        amount.SceneObject.SetActive(false);
        var arcane = card.AddComponent<ShopArcaneWidget>();
        arcane.NameLabels.Add(title);
        arcane.Images.Add(UiKit.Icon(card, "Icon", "icon_currency_gems", new Vector2(0f, 30f), 190f));
        var notPurchased = UiKit.Stretch(UiKit.Child(card, "NotPurchased"));
        arcane.GemsButton = PanelKit.Gems(notPurchased, ShopMenuBuilder.BuyButtonPrefix + ArcanaPrefix, BuyAt, BuySize);
        arcane.NonPurchasedContent = notPurchased;
        var purchased = UiKit.Stretch(UiKit.Child(card, "Purchased"));
        var sold = PanelKit.Text(purchased, "Sold", soldText, BuyAt, BuySize, UiKit.HeaderSize, UiPalette.KingdomBlue);
        sold.Style = FontStyle.Bold;
        arcane.PurchasedContent = purchased;
        arcane.PurchaseFx = PurchaseFx(card);
        return root;
    }

    /// <summary>Names a pooled card and its buy button after its place, so each place keeps one name whichever instance fills it.</summary>
    public static void NameByPlace(InGameWidget item, string id)
    {
        item.SceneObject.Name = ShopMenuBuilder.ItemPrefix + id;
        if (item.GemsButton != null)
        {
            item.GemsButton.SceneObject.Name = ShopMenuBuilder.BuyButtonPrefix + id;
        }
    }

    /// <summary>An event gem pack: its gems, and under them the free gems the event adds.</summary>
    private static ShopEventGemsWidget EventGems(SceneObject card, Text amount)
    {
        var widget = card.AddComponent<ShopEventGemsWidget>();
        amount.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        var extra = PanelKit.Text(card, "ExtraGems", "", new Vector2(0f, -92f), new Vector2(ShopMenuBuilder.ItemSize.X - 40f, 44f), UiKit.BodySize, UiPalette.KingdomBlue);
        extra.Style = FontStyle.Bold;
        widget.ExtraGemsLabel = extra;
        return widget;
    }

    /// <summary>The three tools side by side, each icon over its amount.</summary>
    private static InGameWidget_MinePack MinePack(SceneObject card)
    {
        var widget = card.AddComponent<InGameWidget_MinePack>();
        widget.PickaxesLabel = IconOverAmount(card, "pickaxe", "pickaxe", 0).Amount;
        widget.DrillsLabel = IconOverAmount(card, "drill", "drill", 1).Amount;
        widget.TntLabel = IconOverAmount(card, "tnt", "tnt", 2).Amount;
        return widget;
    }

    /// <summary>Three places for jewels, filled with the player's own jewels once the pack's model is read.</summary>
    private static ShopJewelsWidget Jewels(SceneObject card)
    {
        var widget = card.AddComponent<ShopJewelsWidget>();
        widget.Jewels.AddRange(JewelIds.Select((jewel, place) => IconOverAmount(card, JewelPlacePrefix + place, jewel, place)));
        return widget;
    }

    /// <summary>An offer's purchases-left counter: its label on a pale plate, shown by the counter only when it counts.</summary>
    public static ShopOfferMaxPurchasesWidget PurchasesLeft(SceneObject parent, Vector2 position, Vector2 size, float fontSize)
    {
        var content = UiKit.Placed(parent, PurchasesLeftName, position, size);
        var counter = content.AddComponent<ShopOfferMaxPurchasesWidget>();
        UiKit.Backdrop(content, "Plate", UiSprites.Panel, UiPalette.ParchmentDark);
        var label = PanelKit.Text(content, "Count", "", Vector2.Zero, size - new Vector2(20f, 8f), fontSize, UiPalette.KingdomBlue);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        counter.TimesPurchasedContent = content;
        counter.TimesPurchasedLabel = label;
        return counter;
    }

    /// <summary>One of three resources side by side across the card (place 0 to 2): its icon over its amount.</summary>
    private static (Image Icon, Text Amount) IconOverAmount(SceneObject card, string name, string resource, int place)
    {
        var x = (place - 1) * 135f;
        var icon = UiKit.Icon(card, "Icon_" + name, "icon_currency_" + resource, new Vector2(x, 60f), 100f);
        var label = PanelKit.Text(card, "Amount_" + name, "", new Vector2(x, -40f), new Vector2(130f, 60f), UiKit.HeaderSize);
        label.Style = FontStyle.Bold;
        return (icon, label);
    }

    /// <summary>An offer pack: its time left written over its picture, which follows the no-ads variant for a no-ads pack.</summary>
    private static T Offer<T>(SceneObject card, string inAppId) where T : ShopOfferWidget, new()
    {
        var widget = card.AddComponent<T>();
        widget.Icon = card.FindChild("Icon")?.GetComponent<Image>();
        if (ShopOfferPictures.NoAdsIds.Contains(inAppId))
        {
            (widget.LegacySprite, widget.RoyalSprite) = (ShopOfferPictures.NoAdsLegacySprite, ShopOfferPictures.NoAdsRoyalSprite);
        }
        var time = PanelKit.Text(card, "EndsIn", "", new Vector2(0f, 120f), new Vector2(ShopMenuBuilder.ItemSize.X - 40f, 44f), UiKit.SmallSize, UiPalette.KingdomBlue);
        time.Style = FontStyle.Bold;
        widget.TimeLabel = time;
        return widget;
    }

    /// <summary>An offer sold up to an allowance: the purchases left on a plate at its picture's right.</summary>
    private static ShopOfferRepeatablePurchaseWidget Repeatable(SceneObject card, string inAppId)
    {
        var widget = Offer<ShopOfferRepeatablePurchaseWidget>(card, inAppId);
        widget.MaxPurchasesWidget = PurchasesLeft(card, new Vector2(145f, 40f), new Vector2(130f, 50f), UiKit.SmallSize);
        return widget;
    }

    /// <summary>A heroes pack: an info button at its picture's top right tells what the heroes' tokens are for.</summary>
    private static ShopOfferHeroesPackWidget HeroesPack(SceneObject card, string inAppId)
    {
        var widget = Offer<ShopOfferHeroesPackWidget>(card, inAppId);
        widget.InfoButtons.Add(TooltipInfoButton.Create(card, HeroesInfoButtonName, "SHOP_INFO_HEROES_PACK", ShopTexts.Sheet, new Vector2(95f, 100f), 60f));
        return widget;
    }

    /// <summary>The no-ads manager: his picture is the card's, set by the no-ads variant.</summary>
    private static NoAdsManagerInAppWidget NoAdsManager(SceneObject card, Text quote, Vector2 buyAt, Vector2 buySize)
    {
        var widget = Manager<NoAdsManagerInAppWidget>(card, quote, buyAt, buySize);
        widget.Icon = card.FindChild("Icon")?.GetComponent<Image>();
        return widget;
    }

    private static T Manager<T>(SceneObject card, Text quote, Vector2 buyAt, Vector2 buySize) where T : ManagerInAppWidget, new()
    {
        var widget = card.AddComponent<T>();
        quote.FontSize = UiKit.SmallSize;
        quote.Style = FontStyle.Italic;
        quote.Wrap = true;
        widget.QuoteLabel = quote;
        widget.NotPurchasedContent = UiKit.Stretch(UiKit.Child(card, "NotPurchased"));
        widget.PurchasedContent = UiKit.Stretch(UiKit.Child(card, "Purchased"));
        var owned = PanelKit.Text(widget.PurchasedContent, "Owned", "", buyAt, buySize, UiKit.HeaderSize, UiPalette.KingdomBlue);
        owned.Style = FontStyle.Bold;
        widget.OwnedLabel = owned;
        return widget;
    }
}
