using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.FreeTimedChest.Services;

/// <summary>The end of a wait is told to the open screens that show the free chest; a restarted wait is saved at once.</summary>
public sealed class FreeTimedChestEventsEmitter : IFreeTimedChestEventsEmitter
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private IShopListeningMenus? _menus = null;

    public void OnChestCooldownFinished()
    {
        foreach (var menu in _menus?.GetListeningMenus<IFreeTimedChestRefreshMenu>().ToArray() ?? [])
        {
            menu.OnChestCooldownFinished();
        }
    }

    public void OnCooldownReset() => _saveService.Save();
}
