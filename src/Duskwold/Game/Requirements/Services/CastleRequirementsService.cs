using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.UseCases;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>A room's next tier is held back while its configured requirements are pending.</summary>
public sealed class CastleRequirementsService : ICastleRequirementsService
{
    [Inject] private CastleRequirementsUseCases _useCases = null!;

    public bool HasPendingRequirements(ICastleRoomController room) =>
        _useCases.HasPendingRequirements(room.Id, room.Model.Tier, room.Model.IsMaxed, out _);
}
