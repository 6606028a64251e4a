/*
 * Presents one input currency of a converter, reading its shortened amount and its availability
 * from the live controller; availability concerns this currency alone, not the converter's other
 * inputs.
 */
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class ConverterInputResourceUIModel(IConverterBuildingController converter, string currency, IPrettifierService prettifier) : IConverterInputResourceUIModel
{
    public string CurrencyType => currency;

    public string ValueFormatted => prettifier.ToShortNumber(converter.GetDeltaInputAmount(currency, true), 2);

    public bool IsAvailable => converter.HasEnoughInputResources(currency);
}
