using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Main.Header;

/// <summary>
/// The header of a city with villagers (the village and the event city): the villagers button to the workers
/// overview, whose badge is asked again when the header refreshes and whenever a worker moves or a building
/// finishes a timed level-up (a house brings villagers, a producer brings slots).
/// </summary>
public abstract class PeopledHeaderWidget : HeaderWidget2, IWorkersRefreshMenu, IBuildingRefreshMenu
{
    public VillagersHeaderButton? _villagersButton;

    public void OnWorkerAssigned(string buildingId) => _villagersButton?.RefreshIndicator();

    public void OnWorkerFreed(string buildingId) => _villagersButton?.RefreshIndicator();

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (isTimedLevelUp)
            _villagersButton?.RefreshIndicator();
    }

    protected override void RefreshInternal()
    {
        base.RefreshInternal();
        _villagersButton?.RefreshIndicator();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _villagersButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _villagersButton?.Dispose();
        base.DisposeInternal();
    }
}
