using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Hud.Services;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// How full the village is, under the villagers button: a bar of the population against what the houses hold at
/// their tiers, written "12/40". A rise fills the bar over a tenth of a second; a drop shows at once.
/// </summary>
public sealed class VillagersMainMenuWidget : BaseWidget
{
    public const float RaiseSeconds = 0.1f;

    public Slider? Slider { get; set; }
    public Text? Label { get; set; }

    [Inject] private IVillagersUIModelsService _villagers = null!;

    public void Refresh()
    {
        if (Slider is { } slider)
        {
            var tweens = UiTweens.For(slider.SceneObject);
            tweens.Kill(slider);
            var progress = Math.Clamp(_villagers.Progress, 0f, 1f);
            if (slider.Value > progress)
                slider.Value = progress;
            else
                tweens.To(() => slider.Value, value => slider.Value = value, progress, RaiseSeconds).SetEase(Ease.Linear).SetTarget(slider);
        }

        if (Label != null)
            Label.Value = _villagers.ProgressFormatted;
    }
}

/// <summary>The villagers resting, with no work: a plain count on the villagers button.</summary>
public sealed class WorkersMainMenuWidget : BaseWidget
{
    public Text? Label { get; set; }

    [Inject] private IVillagersUIModelsService _villagers = null!;

    public void Refresh()
    {
        if (Label != null)
            Label.Value = _villagers.RestingVillagers.ToString(CultureInfo.InvariantCulture);
    }
}
