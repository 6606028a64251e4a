using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.UseCases;

/// <summary>Holds the place of the castle module until it is built.</summary>
public sealed class CastleGameServiceStandIn() : GameServiceStandIn("the castle module"), ICastleGameService;
