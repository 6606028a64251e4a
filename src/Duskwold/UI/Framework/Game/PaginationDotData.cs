using Duskwold.Engine.Assets;

namespace Duskwold.UI.Framework.Game;

/// <summary>What one page's dot shows: its own sprites when the page has a look of its own, and whether it asks for attention.</summary>
public sealed class PaginationDotData
{
    /// <summary>Tells whether a page wants the player to look at it (a mark on its dot while another page is shown).</summary>
    public interface ICallToActionVisibilityProvider
    {
        bool ShouldShowCallToAction { get; }
    }

    private readonly ICallToActionVisibilityProvider? _ctaVisibilityProvider;

    public PaginationDotData(bool hasCustomColors, Sprite? unselectedSprite, Sprite? selectedSprite, ICallToActionVisibilityProvider? ctaVisibilityProvider)
    {
        HasCustomColors = hasCustomColors;
        UnselectedSprite = unselectedSprite;
        SelectedSprite = selectedSprite;
        _ctaVisibilityProvider = ctaVisibilityProvider;
    }

    public bool HasCustomColors { get; }

    public Sprite? UnselectedSprite { get; }

    public Sprite? SelectedSprite { get; }

    public bool ShouldShowCallToAction => _ctaVisibilityProvider?.ShouldShowCallToAction ?? false;
}
