using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.GemsMultiplier.Services;

/// <summary>A started or ended multiplier changes every producer's output: it is saved at once, the built output
/// buildings redraw their indicators (their rate changed) and the screens are told, those bound in the container and
/// those the UI lists as listening (the HUD's footers).</summary>
public sealed class GemsMultiplierEventsEmitter : IGemsMultiplierEventsEmitter
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private List<IResourceMultipliersRefreshMenu>? _menus = null;
    [Inject(Optional = true)] private IOpenScreens? _screens = null;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;

    public void OnTimeAdded(float deltaAmount, float totalAmount)
    {
        _saveService.Save();
        RefreshOutputBuildings();
        foreach (var menu in Menus())
        {
            menu.OnMultiplierTimeAdded(deltaAmount, totalAmount);
        }
    }

    public void OnTimeEnded()
    {
        _saveService.Save();
        RefreshOutputBuildings();
        foreach (var menu in Menus())
        {
            menu.OnMultiplierTimeEnded();
        }
    }

    private void RefreshOutputBuildings()
    {
        foreach (var building in _buildings?.FindAll<IOutputBuildingController>(b => b.Model.IsBuilt) ?? [])
        {
            building.RefreshWorldIndicator();
        }
    }

    private List<IResourceMultipliersRefreshMenu> Menus() =>
        [.. (_menus ?? []).Concat(_screens?.GetListeningMenus<IResourceMultipliersRefreshMenu>() ?? []).Distinct()];
}
