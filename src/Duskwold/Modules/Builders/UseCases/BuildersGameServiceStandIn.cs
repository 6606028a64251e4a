using Duskwold.Framework.Shared;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Builders.UseCases;

/// <summary>Holds the place of the builders module until it is built.</summary>
public sealed class BuildersGameServiceStandIn() : GameServiceStandIn("the builders module"), IBuildersGameService;
