/*
 * True for IsNew only when "SHOP_TYPE" reads exactly "new"; the inherited IsLegacy is its
 * negation.
 */
using Duskwold.Modules.ABTests.Domain;

namespace Duskwold.Modules.ABTests.Services;

public sealed class ShopTypeABTestService() : DynamicVariableABTest("SHOP_TYPE", "new"), IShopTypeABTestService
{
    public bool IsNew() => IsVariant();
}
