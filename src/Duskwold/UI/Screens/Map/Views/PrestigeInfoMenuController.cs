using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>Fills a region's details and, on the travel button, locks the world's taps and sets off for the next village.</summary>
public sealed class PrestigeInfoMenuController : DuskwoldMenuController<PrestigeInfoMenu>, IPrestigeInfoMenuEventsListener
{
    [Inject] private IPrestigeUIModelsService _modelsService = null!;
    [Inject] private ITravelUIService _travelService = null!;
    [Inject] private ISelect2dUIService _selectService = null!;

    public PrestigeInfoMenuController(PrestigeInfoMenu menu) : base(menu) => menu.SetListener(this);

    /// <summary>Shows the details of a region; a city that is no village of the chain (logged by the models) opens nothing.</summary>
    public void ShowMenu(string regionId)
    {
        if (_modelsService.GetPrestigeVillageModel(regionId) is not { } model)
        {
            return;
        }
        menu.SetData(model);
        ShowMenu();
    }

    public void OnNextVillageButtonClicked()
    {
        _selectService.Lock();
        _travelService.TravelToNextCity();
    }
}
