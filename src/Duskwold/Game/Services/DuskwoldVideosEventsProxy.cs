using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;

namespace Duskwold.Game.Services;

/// <summary>
/// Around a rewarded video: the music and sound fall silent and time spent in the video never restarts the game;
/// when it ends, watched or not, the booster's skipped count is reset and both come back. A video end with no
/// start before it (no-ads owned: nothing was shown) restores nothing, so it cannot leave the game muted.
/// </summary>
public sealed class DuskwoldVideosEventsProxy : IVideosEventsProxy
{
    [Inject] private RestartManager _restartManager = null!;
    [Inject] private IDuskMusicService _music = null!;
    [Inject] private IDuskSoundService _sound = null!;
    [Inject] private IVideoRewardsBoosterService _booster = null!;

    private float _musicVolume;
    private float _soundVolume;
    private bool _silenced;

    public void OnVideoStarted()
    {
        if (!_silenced)
        {
            _musicVolume = _music.Volume;
            _soundVolume = _sound.Volume;
            _silenced = true;
        }
        _music.Volume = 0f;
        _sound.Volume = 0f;
        _restartManager.isMinimizedCheckDisabled = true;
        GC.Collect();
    }

    public void OnVideoWatched(int totalVideosWatched)
    {
        _booster.ResetSkippedVideosCounter();
        if (_silenced)
        {
            _music.Volume = _musicVolume;
            _sound.Volume = _soundVolume;
            _silenced = false;
        }
        _restartManager.isMinimizedCheckDisabled = false;
        GC.Collect();
    }
}
