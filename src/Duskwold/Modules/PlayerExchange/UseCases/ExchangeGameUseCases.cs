using Duskwold.Engine.Injection;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Modules.PlayerExchange.UseCases;

/// <summary>The game system's start and stop of the friend exchanges.</summary>
public sealed class ExchangeGameUseCases : IFriendsExchangeGameService
{
    [Inject] private IExchangeService _exchanges = null!;

    public void Initialize() => _exchanges.Initialize();

    public void Dispose() => _exchanges.Dispose();
}
