using Duskwold.Framework.Shared;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.UseCases;

/// <summary>Holds the place of the currencies module until it is built.</summary>
public sealed class CurrencyGameServiceStandIn() : GameServiceStandIn("the currencies module"), ICurrencyGameService;
