using Duskwold.Engine.Injection;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.GemsMultiplier.Services;

/// <summary>A started or ended multiplier changes every producer's output: it is saved at once and told to the screens.</summary>
public sealed class GemsMultiplierEventsEmitter : IGemsMultiplierEventsEmitter
{
    [Inject] private ISaveService _saveService = null!;
    [Inject(Optional = true)] private List<IResourceMultipliersRefreshMenu>? _menus = null;

    public void OnTimeAdded(float deltaAmount, float totalAmount)
    {
        _saveService.Save();
        foreach (var menu in _menus ?? [])
        {
            menu.OnMultiplierTimeAdded(deltaAmount, totalAmount);
        }
    }

    public void OnTimeEnded()
    {
        _saveService.Save();
        foreach (var menu in _menus ?? [])
        {
            menu.OnMultiplierTimeEnded();
        }
    }
}
