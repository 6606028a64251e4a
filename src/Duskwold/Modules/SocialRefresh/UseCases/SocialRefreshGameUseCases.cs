using Duskwold.Engine.Injection;
using Duskwold.Modules.SocialRefresh.Domain;

namespace Duskwold.Modules.SocialRefresh.UseCases;

/// <summary>The game system's start, tick and stop of the social refresh.</summary>
public sealed class SocialRefreshGameUseCases : ISocialRefreshGameService
{
    [Inject] private ISocialRefreshService _service = null!;

    public void Initialize() => _service.Initialize();

    public void Dispose() => _service.Dispose();

    public void Tick(float deltaTime) => _service.Tick(deltaTime);
}
