using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>One page dot of the offers carousel: the dot of the offer on the card is lit.</summary>
public sealed class DotWidget : SceneComponent
{
    public Image? _image;
    public Color _selectedColor = Color.White;
    public Color _deselectedColor = Color.White;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (_image != null)
        {
            _image.Color = selected ? _selectedColor : _deselectedColor;
        }
    }
}
