using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Platform.Haptics;

/// <summary>
/// The vibration switch, kept on the device (on for a fresh install; any stored value but 1 is off). A desktop has no
/// vibration motor, so no pulse is ever played: the switch is remembered for the player's devices that have one.
/// </summary>
public sealed class HapticsSystem : IHapticsSystem
{
    public const string VibrationKey = "49c1c86c4dbbbe63d7522ee8395fc5f0";

    [Inject] private PreferenceStore _preferences = null!;

    public bool IsVibrationEnabled() => _preferences.GetInt(VibrationKey, 1) == 1;

    public void ToogleVibration(bool enable) => _preferences.SetInt(VibrationKey, enable ? 1 : 0);
}
