using Duskwold.Rules.Records;

namespace Duskwold.Rules.Buildings.Records;

/// <summary>
/// The outcome of a building operation. <see cref="resources"/> and <see cref="amounts"/> are parallel:
/// amounts[i] is how much of resources[i] the operation moved (paid, refunded, produced or collected,
/// depending on the operation).
/// </summary>
public class BuildingOperationRecord : OperationRecord
{
    public string? buildingDataId;
    public string? buildingTemplateId;
    public List<string?> resources = new();
    public List<int> amounts = new();
    public int xp;
}
