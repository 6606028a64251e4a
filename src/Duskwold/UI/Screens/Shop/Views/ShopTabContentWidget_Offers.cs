using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The offer packs. The section is always there: with no pack on sale it says so, unless the event's gem packs are
/// on sale meanwhile.
/// </summary>
public sealed class ShopTabContentWidget_Offers : ShopTabContentWidget
{
    public SceneObject? _noOffersContent;
    public ShopTabContentWidget_EventGems? _eventGemsContent;

    public override bool HasContent => true;

    public override SceneObject? EmptyContent => _noOffersContent;

    public override void Refresh()
    {
        base.Refresh();
        _noOffersContent?.SetActive(!AnyItemShown && _eventGemsContent is not { HasContent: true });
    }
}
