/*
 * Builds the carousel's object tree in code and wires its pieces into the widgets that drive it
 * later. Build makes the root with its OffersMainMenuWidget, then the board, the card and the dots
 * under one switchable child, while Card makes the offer's face and its button. No offer is read
 * here: the labels start empty and are filled when the carousel calls SetData on the card. The
 * dots must exist before the returned widget is initialised, because that is when it collects
 * them.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Shop.Views.OffersCarousel;

/// <summary>
/// Draws the offers carousel: a parchment card (the offer's picture, its title on a ribbon, a gold time tag for a
/// timed offer) over a wooden swipe board, with up to five page dots under it.
/// </summary>
public static class OffersCarouselView
{
    public const string Name = "OffersCarousel";
    public const string CardButtonName = "OfferCardButton";
    public const string SwipeBgName = "OffersSwipeBg";
    /// <summary>
    /// Offers past the fifth still take their turn but light no dot: with seven offers, indexes 5
    /// and 6 match none.
    /// </summary>
    public const int DotCount = 5;
    public static readonly Vector2 CardSize = new(180f, 200f);

    public static OffersMainMenuWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, Name, position, new Vector2(CardSize.X + 40f, CardSize.Y + 80f));
        var widget = root.AddComponent<OffersMainMenuWidget>();
        // Hiding the carousel switches off this child only, so the root and its widget stay active
        // and can show it again.
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;

        var swipe = UiKit.Backdrop(visible, SwipeBgName, UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.55f));
        // A swipe counts only if its drag begins on this board, so the board has to receive the
        // pointer.
        swipe.RaycastTarget = true;
        widget.SwipeBg = swipe.SceneObject;

        var slot = UiKit.Placed(visible, "CardSlot", new Vector2(0f, 20f), CardSize);
        widget.OfferWidget = Card(slot);
        widget.Button = widget.OfferWidget.SceneObject.GetComponent<DuskwoldButtonBase>();

        var dots = UiKit.Placed(visible, "Dots", new Vector2(0f, -CardSize.Y / 2f - 6f), new Vector2(CardSize.X, 24f));
        var layout = dots.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout places the dots but keeps their own 18 by 18 size; five with gaps of 8 need 5
        // * 18 + 4 * 8 = 122 of the 180 width.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        widget.DotsContainer = dots;
        for (var i = 0; i < DotCount; i++)
        {
            var dot = UiKit.Child(dots, "Dot" + i);
            dot.RectTransform.SizeDelta = new Vector2(18f);
            var image = dot.AddComponent<Image>();
            // Lets the pointer through to the board, so a swipe can also start on a dot.
            image.RaycastTarget = false;
            UiKit.Named(image, UiSprites.Dot, slice: false);
            var widgetDot = dot.AddComponent<DotWidget>();
            widgetDot.Image = image;
            widgetDot.SelectedColor = UiPalette.KingdomGold;
            widgetDot.DeselectedColor = UiPalette.StoneLight.WithAlpha(0.8f);
            widgetDot.SetSelected(false);
        }

        return widget;
    }

    private static OfferMainMenuWidget Card(SceneObject slot)
    {
        var card = UiKit.Stretch(UiKit.Child(slot, "Card"));
        var offer = card.AddComponent<OfferMainMenuWidget>();
        // A turn slides and fades this child and brings it back to X 0, while the card object
        // around it stays in place.
        var content = UiKit.Stretch(UiKit.Child(card, "Content"));
        offer.Content = content.RectTransform;
        offer.CanvasGroup = content.AddComponent<CanvasGroup>();
        var hit = content.AddComponent<Image>();
        UiKit.Slice(hit, UiSprites.Panel, Color.White);
        var button = card.AddComponent<DuskwoldButtonBase>();
        button.ScaleContent = content.Transform;

        var picture = UiKit.Icon(content, "Picture", UiSprites.Glow, new Vector2(0f, 6f), 110f);
        offer.OfferImages.Add(picture);
        var ribbon = UiKit.Placed(content, "TitleRibbon", new Vector2(0f, -CardSize.Y / 2f + 30f), new Vector2(CardSize.X + 16f, 52f));
        UiKit.Backdrop(ribbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        var title = UiKit.Label(UiKit.Inset(UiKit.Child(ribbon, "Title"), 18f, 4f, 18f, 4f), "", UiKit.SmallSize, Color.White);
        title.Style = FontStyle.Bold;
        // A long title shrinks, down to 20, to fit the ribbon's inner width of 196 - 2 * 18 = 160.
        title.AutoSize = true;
        title.FontSizeMin = 20f;
        title.FontSizeMax = UiKit.SmallSize;
        offer.TitleLabels.Add(title);

        var timed = UiKit.Placed(content, "Timed", new Vector2(0f, CardSize.Y / 2f - 34f), new Vector2(CardSize.X - 28f, 40f));
        UiKit.Backdrop(timed, "Tag", UiSprites.Pill, UiPalette.Premium);
        var time = UiKit.Label(UiKit.Stretch(UiKit.Child(timed, "Time")), "", UiKit.SmallSize, UiPalette.Ink);
        time.Style = FontStyle.Bold;
        offer.TimeLabel = time;
        offer.TimedContent = timed;
        // SetData shows either this star or the time tag, so the two can share the top of the
        // card.
        offer.NonTimedContent = UiKit.Icon(content, "Star", UiSprites.Glow, new Vector2(CardSize.X / 2f - 24f, CardSize.Y / 2f - 24f), 36f).SceneObject;
        return offer;
    }
}
