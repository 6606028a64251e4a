/*
 * Passes the vibration switch to the platform's haptics system and reads it back from there, so no
 * second copy can disagree.
 */
using Duskwold.Engine.Injection;
using Duskwold.Platform.Haptics;
using Duskwold.UI.Framework.Widgets.Settings;

namespace Duskwold.UI.Shell.Services;

/// <summary>The settings' vibration switch.</summary>
public sealed class HapticsUIService : IHapticsUIService
{
    [Inject] private IHapticsSystem _haptics = null!;

    public void SetHapticsEnabled(bool enabled) => _haptics.ToogleVibration(enabled);

    public bool IsEnabled() => _haptics.IsVibrationEnabled();
}
