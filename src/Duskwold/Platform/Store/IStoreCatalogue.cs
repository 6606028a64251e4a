namespace Duskwold.Platform.Store;

/// <summary>The products the store sells, as the game's catalogue lists them: each sku with its pseudoprice in whole euros,
/// in the catalogue's order (a sku listed twice keeps its first row).</summary>
public interface IStoreCatalogue
{
    IEnumerable<(string Sku, int Pseudoprice)> Products { get; }
}
