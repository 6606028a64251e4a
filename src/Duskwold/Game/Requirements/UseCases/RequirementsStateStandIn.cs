using Duskwold.Framework.Shared;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>Holds the place of the buildings' tiers, the castle rooms and the improvements until those modules are
/// built: nothing is found, so every row that needs one of them stays pending.</summary>
public sealed class RequirementsStateStandIn() : StandIn("the buildings' tiers, castle rooms and improvements"), IRequirementsStateService
{
    public int? GetBuildingTier(string buildingId) => Nothing();

    public int? GetCastleRoomTier(string roomId) => Nothing();

    public int? GetCastleImprovementLevel(string improvementId) => Nothing();

    public string? GetImprovementBuildingId(string improvementId)
    {
        Announce();
        return null;
    }

    public string? GetImprovementTemplateId(string improvementId) => null;

    private int? Nothing()
    {
        Announce();
        return null;
    }
}
