namespace Duskwold.Modules.ABTests.Domain;

/// <summary>Which variant of the A/B test "SHOP_TYPE" the server gives this player; read anew on every call.</summary>
public interface IShopTypeABTestService
{
    bool IsLegacy();

    bool IsNew();
}
