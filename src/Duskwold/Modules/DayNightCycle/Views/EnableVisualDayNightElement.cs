using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>Shows a visual (a lamp's glow, a lit window) while on.</summary>
public sealed class EnableVisualDayNightElement : DayNightElement
{
    public SceneObject? _visual;

    public override bool IsValid => SceneObject.IsValid(_visual);

    protected override void TurnOnInternal() => _visual?.SetActive(true);

    protected override void TurnOffInternal() => _visual?.SetActive(false);
}
