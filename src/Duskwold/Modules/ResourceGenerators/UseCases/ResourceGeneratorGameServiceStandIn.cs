using Duskwold.Framework.Shared;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Modules.ResourceGenerators.UseCases;

/// <summary>Holds the place of the resource-generators module until it is built.</summary>
public sealed class ResourceGeneratorGameServiceStandIn() : GameServiceStandIn("the resource-generators module"), IResourceGeneratorGameService;
