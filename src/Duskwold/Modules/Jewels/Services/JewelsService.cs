using Duskwold.Engine;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Jewels.Services;

public sealed class JewelsService(UserModel userModel, Log log) : IJewelsService
{
    private const string ConfigJewel = "jewel";
    private const string ConfigJewelA = "jewel_a";
    private const string ConfigJewelB = "jewel_b";

    public string Jewel { get; private set; } = "";

    public string Jewel_A { get; private set; } = "";

    public string Jewel_B { get; private set; } = "";

    public void Initialize()
    {
        Jewel = userModel.jewel;
        switch (Jewel)
        {
            case CurrencyConstants.CURRENCY_RUBY:
                (Jewel_A, Jewel_B) = (CurrencyConstants.CURRENCY_EMERALD, CurrencyConstants.CURRENCY_SAPPHIRE);
                break;
            case CurrencyConstants.CURRENCY_EMERALD:
                (Jewel_A, Jewel_B) = (CurrencyConstants.CURRENCY_SAPPHIRE, CurrencyConstants.CURRENCY_RUBY);
                break;
            case CurrencyConstants.CURRENCY_SAPPHIRE:
                (Jewel_A, Jewel_B) = (CurrencyConstants.CURRENCY_RUBY, CurrencyConstants.CURRENCY_EMERALD);
                break;
            default:
                log.Warning("could not handle jewel Type = " + Jewel);
                break;
        }
    }

    public void Dispose()
    {
    }

    public bool IsJewel(string resourceType) =>
        resourceType is CurrencyConstants.CURRENCY_RUBY or CurrencyConstants.CURRENCY_EMERALD or CurrencyConstants.CURRENCY_SAPPHIRE;

    public string TransformJewel(string resourceType) => resourceType switch
    {
        ConfigJewel => Jewel,
        ConfigJewelA => Jewel_A,
        ConfigJewelB => Jewel_B,
        _ => resourceType,
    };

    public string TransformJewelInverse(string resourceType)
    {
        if (resourceType == Jewel)
        {
            return ConfigJewel;
        }
        if (resourceType == Jewel_A)
        {
            return ConfigJewelA;
        }
        return resourceType == Jewel_B ? ConfigJewelB : resourceType;
    }
}
