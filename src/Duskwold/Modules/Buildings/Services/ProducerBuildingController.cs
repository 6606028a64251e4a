using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A producer: each finished job pays its outputs straight into the currencies.</summary>
public sealed class ProducerBuildingController(ProducerModel model) : OutputBuildingController(model)
{
    protected override void DoAction() => PayOutputs();
}
