using Duskwold.Rules.Buildings;

namespace Duskwold.Server.Entities.Buildings;

/// <summary>What the reply of a building call must agree on with the client: the building present or gone, its
/// template, level and flags.</summary>
public sealed record BuildingSnapshot(string? TemplateId, int Level, int IsBuilding, int IsBoosted)
{
    public static BuildingSnapshot? Of(BuildingDynamicModel? data) =>
        data == null ? null : new BuildingSnapshot(data.templateId, data.level, data.bIsBuilding, data.bIsBoosted);
}
