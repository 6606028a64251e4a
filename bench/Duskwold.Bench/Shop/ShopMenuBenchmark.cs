using BenchmarkDotNet.Attributes;
using Duskwold.Bench.UI;
using Duskwold.Modules.Shop.Domain;
using Duskwold.UI.Screens.Shop.Views;

namespace Duskwold.Bench.Shop;

/// <summary>
/// The shop's list opened in the running game (headless, the first city) with 60 products: every item reads a fresh
/// model and redraws, every section decides whether it shows and the list is stacked again, which is what the shop
/// does each time it opens and after each purchase. Target: under 3 ms, beside the settings menu's opening and closing.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *ShopMenu*</c>
/// </summary>
public class ShopMenuBenchmark : MenuOpeningBenchmark
{
    public const int Products = 60;

    private ShopMenu _shop = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartGame("shop-menu");
        // the list's sections, each selling its products over and over until the shop holds sixty; the arcana sell
        // the day's card offers, which they take when the shop opens
        var layout = ShopMenuBuilder.Layout;
        var selling = layout.Where(s => s.Products.Count > 0).ToList();
        var grown = layout.Select(section => (section.Section, section.Banner, Grown(section.Products, selling.IndexOf(section), selling.Count))).ToList();
        var root = ShopMenuBuilder.Build(null, grown);
        root.SetParent(Ui.UiContainer, keepWorldPosition: false);
        Game.Container.InjectHierarchy(root);
        root.SetActive(true);
        _shop = root.GetComponent<ShopMenu>()!;
        _shop.Initialize();
        var items = _shop.Sections.Sum(s => s.Items.Count);
        if (items != Products)
            throw new InvalidOperationException($"the shop held {items} products, not {Products}");
        WarmUp(OpenTheShop);
    }

    /// <summary>The products of the section at <paramref name="index"/> among <paramref name="count"/> selling ones, repeated to its share of sixty.</summary>
    private static IReadOnlyList<ShopProduct> Grown(IReadOnlyList<ShopProduct> products, int index, int count) => index < 0
        ? []
        : Enumerable.Range(0, Products / count + (index < Products % count ? 1 : 0)).Select(i => products[i % products.Count]).ToList();

    [Benchmark]
    public void OpenTheShop() => _shop.ResetToTop();
}
