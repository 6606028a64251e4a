using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Framework.Core.Kit;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// The face of one offer, shared by the TRADE screen's choices and the exchange-done screen: a parchment tile with the
/// currency's big icon and "x10", or a card's picture with its rarity ribbon and name (the empty card slot shows a
/// card outline and "Choose a card").
/// </summary>
public sealed class OfferFace
{
    public const string CardNameSheet = "COLLECTION";
    public static readonly Vector2 Size = new(270f, 330f);

    private OfferFace(Image face, Image icon, Text amount, Image ribbon, Text name)
    {
        (Face, Icon, Amount, Ribbon, Name) = (face, icon, amount, ribbon, name);
    }

    public Image Face { get; }

    public Image Icon { get; }

    public Text Amount { get; }

    public Image Ribbon { get; }

    public Text Name { get; }

    public static OfferFace Build(SceneObject content)
    {
        var face = UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        var icon = UiKit.Icon(content, "Icon", "no_card", new Vector2(0f, 40f), 180f);
        var amount = PanelKit.Text(content, "Amount", "", new Vector2(0f, -110f), new Vector2(250f, 60f), UiKit.BodySize);
        PanelKit.SetBold(amount);
        var ribbon = UiKit.Icon(content, "Ribbon", "tab_collections_title_ribbon_common", new Vector2(0f, -70f), 200f);
        ribbon.SceneObject.RectTransform.SizeDelta = new Vector2(250f, 40f);
        var name = PanelKit.Text(content, "CardName", "", new Vector2(0f, -125f), new Vector2(250f, 50f), UiKit.SmallSize);
        name.AutoSize = true;
        name.FontSizeMin = 24f;
        name.FontSizeMax = UiKit.SmallSize;
        return new OfferFace(face, icon, amount, ribbon, name);
    }

    /// <summary>Shows the offer: a card with its ribbon and name, else the currency's amount.</summary>
    public void Show(IExchangeResourceUIModel model, Texts? texts)
    {
        PanelKit.SetIcon(Icon, model.Icon);
        Amount.SceneObject.SetActive(!model.IsCard);
        Ribbon.SceneObject.SetActive(model.IsCard && model.RibbonIcon.Length > 0);
        Name.SceneObject.SetActive(model.IsCard);
        if (!model.IsCard)
        {
            PanelKit.Set(Amount, string.Format(CultureInfo.InvariantCulture, "x{0}", model.Amount));
            return;
        }
        if (model.RibbonIcon.Length > 0)
            PanelKit.SetIcon(Ribbon, model.RibbonIcon);
        PanelKit.Set(Name, CardName(model.ResourceID, texts));
    }

    /// <summary>The card's name as the collection screens spell its key; the empty slot asks to choose one.</summary>
    public static string CardName(string cardId, Texts? texts)
    {
        var key = cardId == IExchangeResourceUIModel.NO_CARD_ID ? "UI_EXCHANGE_CHOOSE_CARD" : "CARD_" + cardId.ToUpperInvariant() + "_NAME";
        var sheet = cardId == IExchangeResourceUIModel.NO_CARD_ID ? ExchangeUIModelsService.UiSheet : CardNameSheet;
        return texts?.Get(key, sheet) ?? key;
    }
}
