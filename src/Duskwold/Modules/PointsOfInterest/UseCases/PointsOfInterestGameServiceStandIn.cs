using Duskwold.Framework.Shared;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.UseCases;

/// <summary>Holds the place of the points-of-interest module until it is built.</summary>
public sealed class PointsOfInterestGameServiceStandIn() : GameServiceStandIn("the points-of-interest module"), IPointsOfInterestGameService;
