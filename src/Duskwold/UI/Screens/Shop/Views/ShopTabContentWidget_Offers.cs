using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The offer packs. The section is always there: with no pack on sale it says so, unless the event's gem packs are
/// on sale meanwhile.
/// </summary>
public sealed class ShopTabContentWidget_Offers : ShopTabContentWidget
{
    public SceneObject? NoOffersContent { get; set; }
    public ShopTabContentWidget_EventGems? EventGemsContent { get; set; }

    public override bool HasContent => true;

    public override SceneObject? EmptyContent => NoOffersContent;

    public override void Refresh()
    {
        base.Refresh();
        NoOffersContent?.SetActive(!AnyItemShown && EventGemsContent is not { HasContent: true });
    }
}
