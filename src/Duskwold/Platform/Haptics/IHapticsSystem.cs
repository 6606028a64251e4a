namespace Duskwold.Platform.Haptics;

/// <summary>The player's switch for the short pulses of a few rewarding moments.</summary>
public interface IHapticsSystem
{
    bool IsVibrationEnabled();

    void ToogleVibration(bool enable);
}
