using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.GemsMultiplier.Services;

/// <summary>A started or ended multiplier changes every producer's output: it is saved at once and told to the screens,
/// those bound in the container and those the UI lists as listening (the HUD's footers).</summary>
public sealed class GemsMultiplierEventsEmitter : IGemsMultiplierEventsEmitter
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private List<IResourceMultipliersRefreshMenu>? _menus = null;
    [Inject(Optional = true)] private IBuildingsMenus? _screens = null;

    public void OnTimeAdded(float deltaAmount, float totalAmount)
    {
        _saveService.Save();
        foreach (var menu in Menus())
        {
            menu.OnMultiplierTimeAdded(deltaAmount, totalAmount);
        }
    }

    public void OnTimeEnded()
    {
        _saveService.Save();
        foreach (var menu in Menus())
        {
            menu.OnMultiplierTimeEnded();
        }
    }

    private List<IResourceMultipliersRefreshMenu> Menus() =>
        [.. (_menus ?? []).Concat(_screens?.GetListeningMenus<IResourceMultipliersRefreshMenu>() ?? []).Distinct()];
}
