using Duskwold.Framework.Shared;
using Duskwold.Modules.CastleImprovements.Domain;

namespace Duskwold.Modules.CastleImprovements.UseCases;

/// <summary>Holds the place of the castle-improvements module until it is built.</summary>
public sealed class CastleImprovementsGameServiceStandIn() : GameServiceStandIn("the castle-improvements module"), ICastleImprovementsGameService;
