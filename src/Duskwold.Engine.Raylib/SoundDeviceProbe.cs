namespace Duskwold.Engine.Raylib;

/// <summary>
/// Tells whether a sound device can be had before the sound library tries: on Linux without one, the library and
/// the ALSA library under it print some forty lines of errors on every start. A sound server's socket (PulseAudio,
/// PipeWire) or an ALSA playback device counts; elsewhere the device is taken to be there.
/// </summary>
public static class SoundDeviceProbe
{
    /// <summary>False only when we know for sure that there is no sound device.</summary>
    public static bool DeviceAvailable() =>
        !OperatingSystem.IsLinux() || DeviceAvailable(Environment.GetEnvironmentVariable, "/dev/snd");

    /// <summary>The probe over a given environment and ALSA device folder.</summary>
    public static bool DeviceAvailable(Func<string, string?> environment, string alsaDevices)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return true;
        }
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }
        try
        {
            // ALSA names playback devices pcmC<card>D<device>p.
            return Directory.Exists(alsaDevices) && Directory.EnumerateFileSystemEntries(alsaDevices, "pcmC*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
