using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Videos.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// Video cards come only after the first offerings, and then whenever a video is ready (always for a player without
/// ads). The countdown to the next one is counted in offerings (royal variant) or monster eyes, and in seconds.
/// </summary>
public sealed class WitchVideoService : IWitchVideoService
{
    [Inject] private IVideosSystem _videos = null!;
    [Inject] private INoAdsTypeAbTestService _noAdsType = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private WitchRandom _random = null!;

    public bool IsRoyalTestEnabled => _noAdsType.IsRoyal();

    public bool CanTick() => true;

    public bool AreVideosAvailable(int betsDone) =>
        betsDone > _globals.GetInt("WITCH_BETS_UNTIL_CAN_OFFER_VIDEOS", 0) && (_videos.HasNoAds || _videos.HasVideo);

    public int GetRandomActionsForVideo()
    {
        var prefix = IsRoyalTestEnabled ? "WITCH_BETS_FOR_VIDEO_" : "WITCH_MONSTER_EYES_FOR_VIDEO_";
        var suffix = _videos.HasNoAds ? "_NOADS" : "";
        var min = _globals.GetInt(prefix + "MIN" + suffix, 5);
        var max = _globals.GetInt(prefix + "MAX" + suffix, 10);
        return _random.Stream.Range(min, max + 1);
    }

    public float GetTimeUntilNextVideo() =>
        _videos.HasNoAds ? _globals.GetFloat("WITCH_TIME_UNTIL_NEXT_VIDEO_NOADS", 60f) : _globals.GetFloat("WITCH_TIME_UNTIL_NEXT_VIDEO", 60f);
}
