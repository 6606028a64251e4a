/*
 * Presents one row of the static shop data to the shop's screens: plain values come straight from
 * the row, the title is looked up through ShopTexts, and the purchase service answers whether it
 * was bought before.
 */
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Model;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>One pack bought with gems over its in-game row; whether it was bought before is read on each access.</summary>
public sealed class InGameUIModel(DuskwoldInGameStaticModel row, IPurchaseService purchases, Texts? texts) : IInGameUIModel
{
    private IReadOnlyDictionary<string, int>? _amounts;

    public string InGameId => row.id;

    public bool IsAvailable => true;

    public string TitleLocalized => ShopTexts.Get(texts, row.localization_key.Length > 0 ? row.localization_key : row.id);

    public double Cost => row.amount;

    public bool HasBeenPurchasedBefore => purchases.HasInGameBeenPurchasedBefore(row.id, out _);

    public string Extra => row.extra;

    public IReadOnlyList<string> ResultResources => row.resultResources;

    /// <summary>
    /// Resources and amounts are paired by position, stopping at the shorter list, and a repeated
    /// id keeps its first amount: [a, b, a] with [5, 2, 9] gives a = 5, b = 2. Built on the first
    /// read, then kept.
    /// </summary>
    public IReadOnlyDictionary<string, int> ResultResourcesAmount => _amounts ??=
        row.resultResources.Zip(row.amountResults).GroupBy(pair => pair.First).ToDictionary(group => group.Key, group => group.First().Second);
}
