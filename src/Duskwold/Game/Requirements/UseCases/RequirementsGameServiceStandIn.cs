using Duskwold.Framework.Shared;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Requirements.UseCases;

/// <summary>Holds the place of the requirements module until it is built.</summary>
public sealed class RequirementsGameServiceStandIn() : GameServiceStandIn("the requirements module"), IRequirementsGameService;
