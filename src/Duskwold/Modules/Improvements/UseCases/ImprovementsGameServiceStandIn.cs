using Duskwold.Framework.Shared;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Modules.Improvements.UseCases;

/// <summary>Holds the place of the building-improvements module until it is built.</summary>
public sealed class ImprovementsGameServiceStandIn() : GameServiceStandIn("the building-improvements module"), IImprovementsGameService;
