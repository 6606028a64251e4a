using Duskwold.Framework.Shared;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>Holds the place of the rotating-events module until it is built.</summary>
public sealed class RotatingEventsGameServiceStandIn() : GameServiceStandIn("the rotating-events module"), IRotatingEventsGameService;
