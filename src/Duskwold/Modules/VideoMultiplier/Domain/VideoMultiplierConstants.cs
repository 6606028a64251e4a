namespace Duskwold.Modules.VideoMultiplier.Domain;

public static class VideoMultiplierConstants
{
    public const string VIDEO_MULTIPLIER_X2_LIMIT_ID = "VIDEO_MULTIPLIER_X2";
    public const string VIDEO_MULTIPLIER_REWARD_LIMIT_ID = "VIDEO_MULTIPLIER_REWARD";
    public const string VIDEO_X2_MULTIPLIER_ID = "VIDEO_X2_MULTIPLIER";
    public const string VIDEO_X2_MAX_TIME_ID = "VIDEO_X2_MAX_TIME";
    public const string VIDEO_X2_ADDED_TIME_ID = "VIDEO_X2_ADDED_TIME";
    public const string X2_VIDEO_WATCHED_STATISTIC = "x2_video_watched";
    public const string X2_VIDEO_REWARD_STATISTIC = "x2_video_reward";

    /// <summary>The remaining time that stands for "for good" (royal no-ads).</summary>
    public const float PERMANENT = float.MaxValue;
}
