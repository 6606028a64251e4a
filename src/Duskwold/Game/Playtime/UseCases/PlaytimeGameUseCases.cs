using Duskwold.Engine.Injection;
using Duskwold.Game.Playtime.Domain;

namespace Duskwold.Game.Playtime.UseCases;

/// <summary>What the game system starts, ticks and stops of the play time.</summary>
public sealed class PlaytimeGameUseCases : IPlaytimeGameService
{
    [Inject] private IPlaytimeService _playtime = null!;

    public void Initialize() => _playtime.Initialize();

    public void Dispose() => _playtime.Dispose();

    public void Tick(float deltaTime) => _playtime.Tick(deltaTime);
}
