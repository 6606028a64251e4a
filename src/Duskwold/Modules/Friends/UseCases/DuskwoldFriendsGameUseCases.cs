using Duskwold.Engine.Injection;
using Duskwold.Modules.Friends.Domain;

namespace Duskwold.Modules.Friends.UseCases;

/// <summary>The game system's start and stop of the friends module.</summary>
public sealed class DuskwoldFriendsGameUseCases : IFriendsGameService
{
    [Inject] private IFriendsService _friends = null!;

    public void Initialize() => _friends.Initialize();

    public void Dispose() => _friends.Dispose();
}
