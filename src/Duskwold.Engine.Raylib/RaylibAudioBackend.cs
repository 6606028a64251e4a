using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Opens the sound device if there is one; without one it reports unavailable and stays silent.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private bool _open;

    public RaylibAudioBackend()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        _open = Raylib_cs.Raylib.IsAudioDeviceReady();
    }

    public bool IsAvailable => _open;

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib_cs.Raylib.CloseAudioDevice();
        }
    }
}
