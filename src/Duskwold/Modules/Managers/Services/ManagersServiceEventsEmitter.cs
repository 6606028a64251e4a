using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Managers.Services;

/// <summary>
/// A hire is saved at once and refreshes the analytics' no-ads dimension; the no-ads manager is reported to the
/// progress goals when hired and at every load.
/// </summary>
public sealed class ManagersServiceEventsEmitter(IProgressGoalsSystem progressGoals, Log log) : IManagersServiceEventListener
{
    // The save service saves the managers too, so it is injected once both exist.
    [Inject] private ISaveService _saveService = null!;
    [Inject(Optional = true)] private ICustomDimensionsService? _dimensions = null;

    public void OnManagerHired(string managerId)
    {
        ReportNoAds(managerId);
        _dimensions?.UpdateDimension01();
        _saveService.Save();
    }

    public void OnManagersLoaded(IEnumerable<string> managers)
    {
        foreach (var id in managers)
        {
            ReportNoAds(id);
        }
    }

    private void ReportNoAds(string managerId)
    {
        if (managerId != ManagersConstants.MANAGER_NO_ADS_ID)
        {
            return;
        }
        progressGoals.SendNoAdsConverted();
        log.Info("#PROGRESS_GOALS# Send no ads converted");
    }
}
