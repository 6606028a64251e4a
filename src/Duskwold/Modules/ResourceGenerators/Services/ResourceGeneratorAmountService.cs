/*
 * Adapts the currency service to the generators, crediting batches under the generator's analytics
 * type.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.Services;

public sealed class ResourceGeneratorAmountService(ICurrencyService currencies) : IResourceGeneratorAmountService
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public int GetAmount(string resource) => (int)MathF.Round((float)currencies.Get(resource), MidpointRounding.ToEven);

    public void AddAmount(string resource, int amount) =>
        currencies.Add(resource, amount, true, AnalyticConstants.RESOURCE_GENERATOR_ITEM_TYPE, AnalyticConstants.RESOURCE_GENERATOR_ITEM_TYPE);
}
