using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The header of a city with villagers (the village and the event city): the villagers button to the workers
/// overview, whose badge is asked again when the header refreshes, the population changes, a worker moves, a
/// building finishes a timed level-up (a house brings villagers, a producer brings slots) or the village grows.
/// </summary>
public abstract class PeopledHeaderWidget : HeaderWidget2, IWorkersRefreshMenu, IBuildingRefreshMenu, IVillagersRefreshMenu, IVillageRefreshMenu
{
    public VillagersHeaderButton? VillagersButton { get; set; }

    public void OnPopulationIncreased(int population) => VillagersButton?.RefreshIndicator();

    public void OnVillageUpdated() => VillagersButton?.RefreshIndicator();

    public void OnWorkerAssigned(string buildingId) => VillagersButton?.RefreshIndicator();

    public void OnWorkerFreed(string buildingId) => VillagersButton?.RefreshIndicator();

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (isTimedLevelUp)
            VillagersButton?.RefreshIndicator();
    }

    protected override void RefreshInternal()
    {
        base.RefreshInternal();
        VillagersButton?.RefreshIndicator();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VillagersButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        VillagersButton?.Dispose();
        base.DisposeInternal();
    }
}
