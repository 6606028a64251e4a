using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>A card of the gallery's paged scroll; a flagged card marks its dot until the player turns to it.</summary>
public sealed class GalleryPage : SceneComponent, IPaginationScrollElementHandler, PaginationDotData.ICallToActionVisibilityProvider
{
    public bool flagged;

    public bool ShouldShowCallToAction => flagged;

    public bool HasCustomDotSprites => false;

    public Sprite? CustomUnselectedDotSprite => null;

    public Sprite? CustomSelectedDotSprite => null;

    public PaginationDotData.ICallToActionVisibilityProvider CallToActionVisibilityProvider => this;

    public void OnScroll()
    {
    }

    public void OnSelect() => flagged = false;
}
