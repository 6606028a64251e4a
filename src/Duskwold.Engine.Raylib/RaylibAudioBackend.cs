using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the sound device if there is one; without one it reports unavailable and stays silent. Whether
/// one exists is asked first, so a machine without sound never gets the sound library's errors.</summary>
public sealed class RaylibAudioBackend : IAudioBackend, IAudioOutput
{
    private readonly RaylibSoundPlayer _player = new();
    private bool _open;

    public RaylibAudioBackend() : this(SoundDeviceProbe.DeviceAvailable())
    {
    }

    /// <param name="deviceFound">What the probe found; without a device the library is not asked to open one.</param>
    public RaylibAudioBackend(bool deviceFound)
    {
        if (!deviceFound)
        {
            UnavailableReason = "no sound device was found";
            return;
        }
        Raylib_cs.Raylib.InitAudioDevice();
        _open = Raylib_cs.Raylib.IsAudioDeviceReady();
        UnavailableReason = _open ? null : "the sound device could not be opened";
    }

    public bool IsAvailable => _open;

    /// <summary>Why there is no sound; null while the device is open.</summary>
    public string? UnavailableReason { get; }

    public int Play(AudioClip clip, float volume, float pitch) => _open ? _player.Play(clip, volume, pitch) : -1;

    public void Stop(int voice)
    {
        if (_open) _player.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_open) _player.SetVolume(voice, volume);
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib_cs.Raylib.CloseAudioDevice();
        }
    }
}
