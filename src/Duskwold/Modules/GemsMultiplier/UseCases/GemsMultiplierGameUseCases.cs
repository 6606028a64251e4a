/*
 * Forwards initialize, tick and dispose straight to the gems multiplier service, which does the
 * work; nothing is added on the way.
 */
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Modules.GemsMultiplier.UseCases;

public sealed class GemsMultiplierGameUseCases(IGemsMultiplierService service) : IGemsMultiplierGameService
{
    public void Initialize() => service.Initialize();

    public void Tick(float deltaTime) => service.Tick(deltaTime);

    public void Dispose() => service.Dispose();
}
