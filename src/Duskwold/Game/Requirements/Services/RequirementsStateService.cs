using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>The live state requirements are judged on: the current city's buildings, the castle and the improvements.</summary>
public sealed class RequirementsStateService : IRequirementsStateService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private ICastleImprovementsSystem _castleImprovements = null!;
    [Inject] private IImprovementsSystem _improvements = null!;
    [Inject] private IImprovementsRepository _templates = null!;

    /// <summary>An unbuilt building has tier 0.</summary>
    public int? GetBuildingTier(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) && building != null ? building.Model.IsBuilt ? building.Model.CurrentTierIndex + 1 : 0 : null;

    public int? GetCastleRoomTier(string roomId) => _castle.TryFind(roomId, out var room) ? room.Model.Tier : null;

    public int? GetCastleImprovementLevel(string improvementId) => _castleImprovements.Find(improvementId)?.Level;

    public string? GetImprovementBuildingId(string improvementId) => _improvements.Find(improvementId)?.Model.BuildingId;

    /// <summary>A screen may ask with the template id itself, which is then its own answer (and no missing improvement).</summary>
    public string? GetImprovementTemplateId(string improvementId) => _templates.Improvements.Any(t => t.TemplateId == improvementId)
        ? improvementId
        : _improvements.Find(improvementId)?.Model.StaticModel.TemplateId;
}
