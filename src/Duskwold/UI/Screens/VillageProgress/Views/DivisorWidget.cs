using Duskwold.Engine;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>One quest's stretch of the village progress bar, with a mark at its end.</summary>
public sealed class DivisorWidget : BaseWidget
{
    public Image? Icon { get; set; }
    public Color InProgressColor { get; set; } = Color.White;
    public Color CompletedColor { get; set; } = Color.White;

    public void SetColor(bool completed, bool show)
    {
        if (Icon == null)
        {
            return;
        }

        Icon.SceneObject.SetActive(show);
        Icon.Color = completed ? CompletedColor : InProgressColor;
    }
}
