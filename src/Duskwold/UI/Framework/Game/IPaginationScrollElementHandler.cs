using Duskwold.Engine.Assets;

namespace Duskwold.UI.Framework.Game;

/// <summary>A page of a paged scroll: its own dot look, if any, what flags its dot, and the carousel's calls.</summary>
public interface IPaginationScrollElementHandler
{
    bool HasCustomDotSprites { get; }

    Sprite? CustomUnselectedDotSprite { get; }

    Sprite? CustomSelectedDotSprite { get; }

    PaginationDotData.ICallToActionVisibilityProvider? CallToActionVisibilityProvider { get; }

    void OnScroll();

    void OnSelect();
}
