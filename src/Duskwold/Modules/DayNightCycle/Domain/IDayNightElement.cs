namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>A scene element switched on and off by the hour (a lit window, a lamp's glow, an ambient loop).</summary>
public interface IDayNightElement
{
    bool IsOn { get; }

    bool IsValid { get; }

    bool ShouldBeOn(int hour);

    void TurnOn();

    void TurnOff();
}
