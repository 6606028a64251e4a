using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>Shows a visual (a lamp's glow, a lit window) while on.</summary>
public sealed class EnableVisualDayNightElement : DayNightElement
{
    public SceneObject? Visual { get; set; }

    public override bool IsValid => SceneObject.IsValid(Visual);

    protected override void TurnOnInternal() => Visual?.SetActive(true);

    protected override void TurnOffInternal() => Visual?.SetActive(false);
}
