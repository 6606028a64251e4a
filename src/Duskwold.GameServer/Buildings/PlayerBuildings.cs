using Duskwold.Rules.Buildings;

namespace Duskwold.GameServer.Buildings;

/// <summary>One player's framework buildings and resource amounts, as the store holds them.</summary>
public sealed class PlayerBuildings(IReadOnlyDictionary<string, int> amounts, IReadOnlyList<BuildingDynamicModel> buildings)
{
    public IReadOnlyDictionary<string, int> Amounts { get; } = amounts;

    public IReadOnlyList<BuildingDynamicModel> Buildings { get; } = buildings;
}
