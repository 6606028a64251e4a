using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Game.GameplayLimits.Domain;
namespace Duskwold.UI.Screens.Videos.Services;

/// <summary>Daily videos are gameplay limits: their models read the limit of their id, and a watched one counts against it.</summary>
public sealed class DailyVideosUIService : IDailyVideosUIModelsService, IDailyVideosUIService
{
    [Inject] private IGameplayLimitsSystem _limits = null!;
    [Inject] private Localization? _texts = null;

    public IDailyVideoUIModel GetDailyVideoModel(string dailyVideoId) => new DailyVideoUIModel(dailyVideoId, _limits.Find(dailyVideoId), _limits, _texts);

    public void OnVideoCompleted(string dailyVideoId) => _limits.IncreaseLimitCounter(dailyVideoId, 1);
}
