using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Screens.Shop.Views.OffersCarousel;

/// <summary>One page dot of the offers carousel: the dot of the offer on the card is lit.</summary>
public sealed class DotWidget : SceneComponent
{
    public Image? Image { get; set; }
    public Color SelectedColor { get; set; } = Color.White;
    public Color DeselectedColor { get; set; } = Color.White;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (Image != null)
        {
            Image.Color = selected ? SelectedColor : DeselectedColor;
        }
    }
}
