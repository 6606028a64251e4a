using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Hud.Services;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>
/// The village's population against what its houses hold: a bar and "population/reachable". A fall shows at once,
/// a rise fills the bar over a tenth of a second.
/// </summary>
public sealed class VillagersMainMenuWidget : MainMenuCounterWidget
{
    public const float RiseSeconds = 0.1f;

    public Slider? Slider { get; set; }
    public Text? Label { get; set; }

    protected override void RefreshInternal(IVillagersUIModelsService villagers)
    {
        var progress = villagers.Progress;
        if (Slider != null)
        {
            Slider.DOKill(SceneObject);
            if (Slider.Value > progress)
                Slider.Value = progress;
            else
                Slider.DOValue(progress, RiseSeconds);
        }
        if (Label != null)
            Label.Value = villagers.ProgressFormatted;
    }
}
