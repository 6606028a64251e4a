using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game;

/// <summary>One page's dot under a paged scroll: its sprite and its call-to-action mark.</summary>
public sealed class PaginationDotWidget : SceneComponent
{
    public Image? _image;
    public SceneObject? _ctaContent;

    public Sprite? Sprite => _image?.Sprite;

    public bool IsCallToActionVisible => _ctaContent is { ActiveSelf: true };

    public void SetSprite(Sprite? sprite)
    {
        if (_image != null)
        {
            _image.Sprite = sprite;
        }
    }

    public void SetCallToActionVisibility(bool visible) => _ctaContent?.SetActive(visible);
}
