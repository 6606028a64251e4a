using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.UseCases;

/// <summary>Holds the castle scene's place until it is drawn: entering fails, so the castle phase stays off.</summary>
public sealed class CastleCityServiceStandIn() : StandIn("the castle scene"), ICastleCityService
{
    public Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        Announce();
        return Task.FromResult(false);
    }

    public Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation)
    {
        Announce();
        return Task.FromResult(false);
    }

    public IEnumerable<ICastleRoomSceneView> FindViews() => [];
}
