using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Tests.City;

/// <summary>A village of so many villagers, so many of them idle, that eats nothing.</summary>
public sealed class FixedVillagers(int living, int idle) : IVillagersSystem
{
    public int VillagersCount => living;
    public int EmployedVillagersCount => living - idle;
    public int UnemployedVillagersCount => idle;
    public float UpkeepTime => 60;
    public IEnumerable<string> UpkeepResources => [];
    public double GetUpkeepCost(string resourceId) => 0;
    public double GetUpkeepCostPerSecond(string resourceId) => 0;
    public void Refresh() { }
}
