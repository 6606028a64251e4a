/*
 * Carries one side's offers as a read-only list, in the order given.
 */
namespace Duskwold.UI.Screens.Exchanges.Services;

public sealed record ExchangeResourceListUIModel(IReadOnlyList<IExchangeResourceUIModel> ResourceList) : IExchangeResourceListUIModel;
