using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.VideoRewardsBooster.UseCases;

/// <summary>The booster as the game system starts it: its count is 0 until the save is pushed in; it keeps no timer.</summary>
public sealed class VideoRewardsBoosterGameUseCases(IVideoRewardsBoosterService service) : IVideoRewardsBoosterGameService
{
    public void Initialize() => service.Initialize();

    public void Dispose()
    {
    }
}
