using Duskwold.Framework.Shared;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.UseCases;

/// <summary>Holds the place of the walk system until walking villagers are built: nobody walks yet.</summary>
public sealed class UnitWalkSystemStandIn() : StandIn("the walking-villagers module"), IUnitWalkSystem
{
    public void Initialize(float startTime) => Announce();

    public void EndJob()
    {
    }

    public void ProcessEvents()
    {
    }

    public void StartJob(float deltaTime)
    {
    }

    public void Reset()
    {
    }

    public void Finish()
    {
    }
}
