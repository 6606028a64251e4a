using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The header of a city with villagers (the village and the event city): the villagers button to the workers
/// overview, whose badge is asked again when the header refreshes and whenever a worker moves or a building
/// finishes a timed level-up (a house brings villagers, a producer brings slots); under it how full the houses are,
/// and on it how many villagers rest, read again then and on every level-up (a house's level brings villagers).
/// </summary>
public abstract class PeopledHeaderWidget : HeaderWidget2, IWorkersRefreshMenu, IBuildingRefreshMenu
{
    public VillagersHeaderButton? VillagersButton { get; set; }
    public VillagersMainMenuWidget? VillagersCounter { get; set; }
    public WorkersMainMenuWidget? WorkersCounter { get; set; }

    public void OnWorkerAssigned(string buildingId) => RefreshVillagers();

    public void OnWorkerFreed(string buildingId) => RefreshVillagers();

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (isTimedLevelUp)
            VillagersButton?.RefreshIndicator();
        RefreshCounters();
    }

    protected override void RefreshInternal()
    {
        base.RefreshInternal();
        RefreshVillagers();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VillagersButton?.Initialize();
        VillagersCounter?.Initialize();
        WorkersCounter?.Initialize();
    }

    protected override void DisposeInternal()
    {
        WorkersCounter?.Dispose();
        VillagersCounter?.Dispose();
        VillagersButton?.Dispose();
        base.DisposeInternal();
    }

    private void RefreshVillagers()
    {
        VillagersButton?.RefreshIndicator();
        RefreshCounters();
    }

    private void RefreshCounters()
    {
        VillagersCounter?.Refresh();
        WorkersCounter?.Refresh();
    }
}
