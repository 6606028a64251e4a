using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>
/// Once the city is loaded, shows every building's view as its model stands, one building a frame after a first
/// empty frame, so a city of many buildings spreads the work; complete after as many frames as buildings, plus one.
/// </summary>
public sealed class TaskUpdateBuildingViews : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private IBuildingsSystem _buildings = null!;

    protected override void DoStart() => StartRoutine(UpdateViews());

    private IEnumerator UpdateViews()
    {
        yield return null;
        foreach (var building in _buildings.Buildings.ToList())
        {
            building.UpdateView();
            yield return null;
        }
        Complete();
    }
}
