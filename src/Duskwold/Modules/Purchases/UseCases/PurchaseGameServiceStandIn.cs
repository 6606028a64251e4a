using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.UseCases;

/// <summary>Holds the place of the purchases module until it is built.</summary>
public sealed class PurchaseGameServiceStandIn() : GameServiceStandIn("the purchases module"), IPurchaseGameService;
