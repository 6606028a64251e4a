using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The cards of one kind, fanned upwards, its top card draggable and its count below. The cards the readings draw
/// from glow. While the kind sits in the fusion slots its top card is a placeholder and the count leaves out the
/// cards in the slots; while its card is dragged, the count leaves out that card.
/// </summary>
public sealed class WitchCardStackWidget : BaseWidget
{
    public const int FillCards = 4;
    public const float FanStep = 14f;
    public static readonly Vector2 CardSize = new(130f, 190f);
    public const string DraggableSuffix = "_Draggable";

    private readonly List<Image> _fillCards = [];
    private readonly List<SceneObject> _fillHighlights = [];
    public WitchDraggableCardWidget? DraggableCard { get; private set; }
    private SceneObject? _draggableHighlight;
    private Image? _placeholderCard;
    private SceneObject? _placeholderHighlight;
    public Text? AmountLabel { get; private set; }
    private Text? _kindLabel;

    private bool _isSelected;

    public IWitchCardUIModel? Model { get; private set; }

    /// <summary>Where cards of this kind fly to (world space): its top card's place.</summary>
    public Vector3 FlyToPosition => DraggableCard!.SceneObject.Transform.Position;

    private bool IsDragged => DraggableCard is { IsBeingDragged: true };

    public int CardsToShow => Model == null ? 0 : IsDragged ? Model.Amount - 1 : _isSelected ? Model.Amount - Model.MergeAmount : Model.Amount;

    public int CardsInDeck => Model == null ? 0 : IsDragged ? Model.AmountInDeck - 1 : _isSelected ? Model.AmountInDeck - Model.MergeAmount : Model.AmountInDeck;

    public static WitchCardStackWidget Build(SceneObject parent)
    {
        var root = UiKit.Placed(parent, "Stack", Vector2.Zero, new Vector2(CardSize.X + 20f, CardSize.Y + FanStep * FillCards + 70f));
        var stack = root.AddComponent<WitchCardStackWidget>();
        var cards = UiKit.Placed(root, "Cards", new Vector2(0f, 30f), CardSize);
        for (var i = 0; i < FillCards; i++)
        {
            var (image, glow) = Card(cards, "Fill" + i, new Vector2(0f, FanStep * (FillCards - i)));
            stack._fillCards.Add(image);
            stack._fillHighlights.Add(glow);
        }

        (stack._placeholderCard, stack._placeholderHighlight) = Card(cards, "Placeholder", Vector2.Zero);
        stack._placeholderCard.Desaturation = 0.7f;
        var (top, topGlow) = Card(cards, "Draggable", Vector2.Zero);
        stack._draggableHighlight = topGlow;
        stack.DraggableCard = top.SceneObject.AddComponent<WitchDraggableCardWidget>();
        stack.DraggableCard.Icon = top;
        stack.DraggableCard.CanvasGroup = top.SceneObject.AddComponent<CanvasGroup>();
        stack.AmountLabel = Plate(root, "Amount", -CardSize.Y / 2f - 10f, UiPalette.ParchmentLight);
        // the kind's power, as the reading's cards show it
        stack._kindLabel = Plate(root, "Kind", CardSize.Y / 2f + FanStep * FillCards + 44f, UiPalette.KingdomGold);
        return stack;
    }

    public void SetListeners(IWitchCardWidgetMergeListener listener) => DraggableCard?.SetListeners(listener);

    public void SetData(IWitchCardUIModel model, bool isSelected, SceneObject scrollTransform)
    {
        Model = model;
        _isSelected = isSelected;
        SceneObject.Name = model.CardID;
        _kindLabel!.Value = "+" + model.MultiplierValue.ToString(CultureInfo.InvariantCulture);
        foreach (var card in _fillCards.Append(_placeholderCard!))
        {
            UiKit.Named(card, model.CardIcon, slice: false);
        }

        if (DraggableCard != null)
        {
            DraggableCard.SceneObject.Name = model.CardID + DraggableSuffix;
            DraggableCard.SetData(model, scrollTransform, Refresh);
        }

        Refresh();
    }

    public void OnCardSelected(string? cardId)
    {
        _isSelected = cardId != null && cardId == Model?.CardID;
    }

    public void Refresh()
    {
        var shown = CardsToShow;
        var placeholder = _isSelected && shown >= 1;
        _placeholderCard!.SceneObject.SetActive(placeholder);
        DraggableCard!.SceneObject.SetActive(!_isSelected);
        var fill = Math.Min(Math.Max(0, shown - 1 + (IsDragged ? 1 : 0)), _fillCards.Count);
        // the fill cards nearest the top are the last of the list
        for (var i = 0; i < _fillCards.Count; i++)
        {
            _fillCards[i].SceneObject.SetActive(i >= _fillCards.Count - fill);
            _fillHighlights[i].SetActive(false);
        }

        AmountLabel!.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", shown);
        var inDeck = CardsInDeck;
        _placeholderHighlight!.SetActive(placeholder && inDeck >= 1);
        _draggableHighlight!.SetActive(!_isSelected && inDeck >= 1 && !IsDragged);
        // the cards of the usable deck are the top ones: the top card and the fill cards under it
        for (var lit = 0; lit < Math.Min(fill, inDeck - 1); lit++)
        {
            _fillHighlights[_fillCards.Count - 1 - lit].SetActive(true);
        }
    }

    private static Text Plate(SceneObject parent, string name, float y, Engine.Color color)
    {
        var plate = UiKit.Placed(parent, name, new Vector2(0f, y), new Vector2(110f, 54f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Pill, UiPalette.Ink);
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(plate, "Text")), "", UiKit.SmallSize, color);
        label.Style = Engine.Typography.FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A card with its glow behind it (a sibling, so a dragged card leaves its glow, which is off meanwhile).</summary>
    private static (Image Card, SceneObject Glow) Card(SceneObject parent, string name, Vector2 position)
    {
        var glow = UiKit.Placed(parent, name + "Glow", position, CardSize + new Vector2(36f, 36f));
        UiKit.Backdrop(glow, "Light", UiSprites.Glow, UiPalette.KingdomGold.WithAlpha(0.7f));
        var image = UiKit.Placed(parent, name, position, CardSize).AddComponent<Image>();
        UiKit.Named(image, "card_witch_back", slice: false);
        return (image, glow);
    }
}
