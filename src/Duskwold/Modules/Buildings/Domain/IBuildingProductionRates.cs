namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One building's production as a rate, for the screens that show what each building yields.</summary>
public interface IBuildingProductionRates
{
    /// <summary>What the building makes of a resource a second as it works now (0 while it is not built).</summary>
    double GetBuildingProductionPerSecond(IOutputBuildingController building, string resource, bool bypassWorkersRequirement);
}
