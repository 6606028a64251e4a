/*
 * Passes the game loop's initialise, tick and dispose calls straight to the castle system, without
 * state of its own.
 */
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.Services;

public sealed class CastleGameUseCases(ICastleSystem system) : ICastleGameService
{
    public void Initialize() => system.Initialize();

    public void Tick(float deltaTime) => system.Tick(deltaTime);

    public void Dispose() => system.Dispose();
}
