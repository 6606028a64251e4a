namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>The shop A/B test: the new shop when the dynamic variable "SHOP_TYPE" is "new".</summary>
public interface IShopTypeABTestService
{
    bool IsNew { get; }
}
