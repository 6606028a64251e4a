using System.Globalization;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Game.GameplayLimits.Domain;
namespace Duskwold.UI.Screens.Videos.Services;

/// <summary>A daily video read live from its gameplay limit (none when the id has no row: nothing left of nothing).</summary>
public sealed class DailyVideoUIModel(string id, IGameplayLimitController? limit, IGameplayLimitsSystem limits, Localization? texts) : IDailyVideoUIModel
{
    public string Id => id;

    public int VideosLeft => Math.Max(0, limit?.GetMaxObtainableAmount() ?? 0);

    public int MaxVideos => limit?.Model.StaticModel.DailyLimit ?? 0;

    public string VideosInfoFormatted => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", VideosLeft, MaxVideos);

    public string ReloadRemainingTimeFormatted => limits.GetRemainingTime().ToShortReadableTime(2, TIME_UNIT.SECOND, TIME_UNIT.DAY, texts);
}
