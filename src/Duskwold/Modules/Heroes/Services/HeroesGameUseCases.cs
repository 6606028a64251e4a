/*
 * Passes the game's start, frame and shutdown calls straight on to the heroes system.
 */
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

public sealed class HeroesGameUseCases(IHeroesSystem system) : IHeroesGameService
{
    public void Initialize() => system.Initialize();

    public void Dispose() => system.Dispose();

    public void Tick(float deltaTime) => system.Tick(deltaTime);
}
