using Duskwold.Engine.Injection;
using Duskwold.Modules.FriendshipRewards.Domain;

namespace Duskwold.Modules.FriendshipRewards.UseCases;

/// <summary>The game system's start and stop of the friendship rewards.</summary>
public sealed class FriendshipRewardsGameUseCases : IFriendshipRewardsGameService
{
    [Inject] private IFriendshipRewardsSystem _system = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();
}
