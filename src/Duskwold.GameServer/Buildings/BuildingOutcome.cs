using Duskwold.Rules.Buildings;
using Duskwold.Rules.Buildings.Records;

namespace Duskwold.GameServer.Buildings;

/// <summary>
/// What one building route decided: the rules' record and code, the resource amounts that changed, and the
/// building row afterwards (null when the operation removed it).
/// </summary>
public sealed record BuildingOutcome(
    BuildingOperationRecord Record,
    IReadOnlyDictionary<string, int> ChangedAmounts,
    BuildingDynamicModel? Building,
    int ProductionValue)
{
    public int ErrorCode => Record.errorCode;

    public bool Succeeded => Record.success;
}
