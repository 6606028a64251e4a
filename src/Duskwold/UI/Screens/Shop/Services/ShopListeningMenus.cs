using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The open screens as the offers' and the free chest's events reach them.</summary>
public sealed class ShopListeningMenus : IShopListeningMenus
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public IEnumerable<T> GetListeningMenus<T>() where T : class => _uiSystem.GetListeningMenus<T>();
}
