/*
 * Shows one card enlarged with its rarity's banner and text. Build creates the scene objects and
 * stores the two widgets in the menu, SetData hands them the models of the card to show, and the
 * initialise and dispose hooks pass the menu's lifecycle on to them.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>"CARD_INFO": one card enlarged, under the banner of its rarity.</summary>
public sealed class CollectionCardsInfoPopup : DuskwoldMenu
{
    public const string Id = "CARD_INFO";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CollectionCardsInfoPopup);
    public const string CloseButtonName = "CardInfoCloseButton";

    private CollectionCardWidget? _cardWidget;
    private CardInfoWidget? _cardInfoWidget;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (popup, frame) = PanelKit.Menu<CollectionCardsInfoPopup>("", new Vector2(760f, 1080f), CloseButtonName);
        var (content, title) = (frame.Content, frame.Title);
        var info = UiKit.Stretch(UiKit.Child(content, "Rarity"));
        popup._cardInfoWidget = info.AddComponent<CardInfoWidget>();
        var banner = UiKit.Placed(info, "Banner", new Vector2(0f, 380f), new Vector2(600f, 110f));
        popup._cardInfoWidget.RarityBannerImage = UiKit.Backdrop(banner, "Picture", "tab_collections_card_rank_common", Duskwold.Engine.Color.White);
        // Switches off the title's parent, and everything under it, so the panel's own title stays
        // hidden and the rarity banner heads the popup.
        title.SceneObject.Parent!.SetActive(false);
        popup._cardInfoWidget.RarityLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(banner, "Text")), "", UiKit.HeaderSize, Duskwold.Engine.Color.White);
        GameKit.Outline(popup._cardInfoWidget.RarityLabel.SceneObject);
        // Built at 2.2 times the widget's normal size.
        var card = CollectionCardWidget.Build(CollectionCardWidget.Size * 2.2f, lockClick: true);
        // The card is parented before it is placed, because the anchored position counts from the
        // parent.
        card.SetParent(content, keepWorldPosition: false);
        card.RectTransform.AnchoredPosition = new Vector2(0f, -70f);
        popup._cardWidget = card.GetComponent<CollectionCardWidget>();
        return popup.SceneObject;
    }

    /// <summary>
    /// A null info leaves the rarity widget as it was.
    /// </summary>
    public void SetData(ICollectionCardUIModel card, ICardInfoUIModel? info)
    {
        _cardWidget?.SetData(card);
        if (info != null)
            _cardInfoWidget?.SetData(info);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _cardWidget?.Initialize();
        _cardInfoWidget?.Initialize();
    }

    /// <summary>
    /// Undoes InitializeInternal in reverse: the widgets go first, the base menu last.
    /// </summary>
    protected override void DisposeInternal()
    {
        _cardWidget?.Dispose();
        _cardInfoWidget?.Dispose();
        base.DisposeInternal();
    }
}
