using Duskwold.Framework.Shared;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.UseCases;

/// <summary>Holds the place of the card-collections module until it is built.</summary>
public sealed class CollectionGameServiceStandIn() : GameServiceStandIn("the card-collections module"), ICollectionGameService;
