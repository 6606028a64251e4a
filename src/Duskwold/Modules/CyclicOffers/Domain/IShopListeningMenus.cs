namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>The open screens that listen for the shop's offers and free chest, as those modules tell them.</summary>
public interface IShopListeningMenus
{
    IEnumerable<T> GetListeningMenus<T>() where T : class;
}
