using Duskwold.Engine.Scenes;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>A scene element on during its hour ranges: each pair (x, y) means on for x ≤ hour &lt; y.</summary>
public abstract class DayNightElement : SceneComponent, IDayNightElement
{
    public List<(int From, int To)> OnRanges { get; set; } = [];

    public bool IsOn { get; private set; }

    public abstract bool IsValid { get; }

    public bool ShouldBeOn(int hour)
    {
        foreach (var (from, to) in OnRanges)
            if (from <= hour && hour < to) return true;
        return false;
    }

    public void TurnOn()
    {
        IsOn = true;
        TurnOnInternal();
    }

    public void TurnOff()
    {
        IsOn = false;
        TurnOffInternal();
    }

    protected virtual void TurnOnInternal()
    {
    }

    protected virtual void TurnOffInternal()
    {
    }
}
