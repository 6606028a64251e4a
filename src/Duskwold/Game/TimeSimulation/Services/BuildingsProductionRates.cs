using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

/// <summary>
/// The city's rates from its built output buildings: a job's output (with its current bonuses) over the job's
/// unscaled time, summed per resource; converters' inputs the same way, and each converter's own rates. A building
/// whose job takes no time adds nothing rather than an endless rate.
/// </summary>
public sealed class BuildingsProductionRates : ISimulatedProduction
{
    [Inject] private IBuildingsSystem _buildings = null!;

    public IEnumerable<string> GetResourceIds()
    {
        foreach (var building in Built())
        {
            yield return building.GetOutputResourceId();
            foreach (var secondary in building.GetSecondaryOutputResourceIds()) yield return secondary;
            if (building is IConverterBuildingController converter)
            {
                foreach (var input in converter.GetInputResourceIds()) yield return input;
            }
        }
    }

    public double GetProductionPerSecond(string resourceId) =>
        Built().Sum(b => PerSecond(b, OutputOf(b, resourceId)));

    public double GetConsumptionPerSecond(string resourceId) =>
        Built().OfType<IConverterBuildingController>()
            .Where(c => c.GetInputResourceIds().Contains(resourceId))
            .Sum(c => PerSecond(c, c.GetDeltaInputAmount(resourceId, false)));

    public IReadOnlyList<SimulatedConverter> GetConverters() =>
        Built().OfType<IConverterBuildingController>().Select(c => new SimulatedConverter(
            c.GetInputResourceIds().Distinct().ToDictionary(id => id, id => PerSecond(c, c.GetDeltaInputAmount(id, false))),
            c.GetSecondaryOutputResourceIds().Prepend(c.GetOutputResourceId()).Distinct()
                .ToDictionary(id => id, id => PerSecond(c, OutputOf(c, id)))))
            .ToList();

    private IEnumerable<IOutputBuildingController> Built() => _buildings.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt);

    private static double OutputOf(IOutputBuildingController building, string resourceId) =>
        building.Generates(resourceId) ? building.GetOutputAmount(false)
        : building.GeneratesSecondary(resourceId) ? building.GetSecondaryOutputAmount(resourceId, false)
        : 0;

    private static double PerSecond(IOutputBuildingController building, double amount) =>
        building.WorkTotalTimeUnscaled > 0 ? amount / building.WorkTotalTimeUnscaled : 0;
}
