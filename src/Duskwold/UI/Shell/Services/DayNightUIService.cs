using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.UI.Framework.Widgets.Settings;

namespace Duskwold.UI.Shell.Services;

/// <summary>
/// The settings' day/night switch: the cycle's saved preference (a change restarts the day at noon), and the
/// weather follows it, on with the cycle and off without it.
/// </summary>
public sealed class DayNightUIService : IDayNightUIService
{
    [Inject] private IDayNightCycleService _dayNight = null!;
    [Inject] private IClimateEffectsService? _climate = null;

    public bool IsEnabled
    {
        get => _dayNight.IsEnabledPref;
        set
        {
            _dayNight.IsEnabledPref = value;
            if (value)
            {
                _climate?.Enable();
            }
            else
            {
                _climate?.Disable();
            }
        }
    }

    public bool IsDayTime => _dayNight.IsDayTime;
}
