/*
 * Passes a dot's sprite and mark state straight to two parts that its builder assigns after adding
 * the component, keeping no copy of either.
 */
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game;

/// <summary>One page's dot under a paged scroll: its sprite and its call-to-action mark.</summary>
public sealed class PaginationDotWidget : SceneComponent
{
    public Image? Image { get; set; }
    public SceneObject? CtaContent { get; set; }

    public Sprite? Sprite => Image?.Sprite;

    public bool IsCallToActionVisible => CtaContent is { ActiveSelf: true };

    public void SetSprite(Sprite? sprite)
    {
        // A sprite set before the image is assigned is dropped, not applied later.
        if (Image != null)
        {
            Image.Sprite = sprite;
        }
    }

    public void SetCallToActionVisibility(bool visible) => CtaContent?.SetActive(visible);
}
