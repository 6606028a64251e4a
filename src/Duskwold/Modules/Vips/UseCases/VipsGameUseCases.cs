/*
 * Passes the game's initialize, dispose and tick calls straight to the VIP system, keeping no
 * state.
 */
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.UseCases;

public sealed class VipsGameUseCases(IVipsSystem system) : IVipsGameService
{
    public void Initialize() => system.Initialize();

    public void Dispose() => system.Dispose();

    public void Tick(float deltaTime) => system.Tick(deltaTime);
}
