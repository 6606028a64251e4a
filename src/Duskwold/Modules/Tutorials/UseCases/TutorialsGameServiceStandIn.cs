using Duskwold.Framework.Shared;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases;

/// <summary>Holds the place of the tutorials module until it is built.</summary>
public sealed class TutorialsGameServiceStandIn() : GameServiceStandIn("the tutorials module"), ITutorialsGameService;
