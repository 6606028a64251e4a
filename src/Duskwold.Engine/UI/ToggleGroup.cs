/*
 * Tracks its member toggles, which join and leave through their Group setter and call back here
 * when they turn on.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : SceneComponent
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        // Loops over a copy, because each switch-off runs listeners that may change the group's
        // membership.
        foreach (var toggle in _toggles.ToArray())
            if (toggle != on && toggle.IsOn) toggle.IsOn = false;
    }
}
