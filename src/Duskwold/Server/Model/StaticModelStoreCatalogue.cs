using Duskwold.Engine.Injection;
using Duskwold.Platform.Store;

namespace Duskwold.Server.Model;

/// <summary>The store's products read from the in-app rows of the game data.</summary>
public sealed class StaticModelStoreCatalogue : IStoreCatalogue
{
    [Inject] private IGameStaticModel _staticModel = null!;

    public IEnumerable<(string Sku, int Pseudoprice)> Products =>
        _staticModel.InApps.Select(_staticModel.GetInApp).OfType<InAppStaticModel>().Select(row => (row.sku, row.pseudoprice));
}
