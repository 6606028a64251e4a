/*
 * Passes the settings' vibration switch straight through to the haptics system, for reading and
 * for writing, and keeps no copy of the state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Platform.Haptics;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

namespace Duskwold.UI.Main.Services;

/// <summary>The settings' vibration switch.</summary>
public sealed class HapticsUIService : IHapticsUIService
{
    [Inject] private IHapticsSystem _haptics = null!;

    public void SetHapticsEnabled(bool enabled) => _haptics.ToogleVibration(enabled);

    public bool IsEnabled() => _haptics.IsVibrationEnabled();
}
