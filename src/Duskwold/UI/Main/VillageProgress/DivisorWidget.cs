using Duskwold.Engine;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Main.VillageProgress;

/// <summary>One quest's stretch of the village progress bar, with a mark at its end.</summary>
public sealed class DivisorWidget : BaseWidget
{
    public Image? _icon;
    public Color _inProgressColor = Color.White;
    public Color _completedColor = Color.White;

    public void SetColor(bool completed, bool show)
    {
        if (_icon == null)
        {
            return;
        }

        _icon.SceneObject.SetActive(show);
        _icon.Color = completed ? _completedColor : _inProgressColor;
    }
}
