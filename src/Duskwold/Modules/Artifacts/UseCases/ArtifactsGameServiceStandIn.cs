using Duskwold.Framework.Shared;
using Duskwold.Modules.Artifacts.Domain;

namespace Duskwold.Modules.Artifacts.UseCases;

/// <summary>Holds the place of the artifacts module until it is built.</summary>
public sealed class ArtifactsGameServiceStandIn() : GameServiceStandIn("the artifacts module"), IArtifactsGameService;
