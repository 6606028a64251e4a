/*
 * Ties one switch to the day/night service, whose IsEnabled is read by Refresh and written by a
 * flip. Assigning DayNight leaves the switch as it is until Refresh runs.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Framework.Widgets.Settings;

public sealed class LightingSettingsWidget : SettingsToggleRow
{
    public ToggleButton? ToogleButton { get; set; }

    [Inject(Optional = true)] private IDayNightUIService? _dayNightService = null;

    private Action<bool>? _onFlip;

    public IDayNightUIService? DayNight
    {
        get => _dayNightService;
        set => _dayNightService = value;
    }

    public void Refresh() => ToogleButton?.UpdateSwitch(_dayNightService?.IsEnabled ?? false, immediateSwitch: true);

    protected override IEnumerable<(ToggleButton? Toggle, Action<bool> Flipped)> Toggles =>
        [(ToogleButton, _onFlip ??= on =>
        {
            // An assignment needs this check; without a service the flip is dropped.
            if (_dayNightService != null)
            {
                _dayNightService.IsEnabled = on;
            }
        })];
}
