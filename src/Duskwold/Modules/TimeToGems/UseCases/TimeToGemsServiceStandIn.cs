using Duskwold.Framework.Shared;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.Modules.TimeToGems.UseCases;

/// <summary>Holds the place of the time-to-gems module until it is built.</summary>
public sealed class TimeToGemsServiceStandIn() : GameServiceStandIn("the time-to-gems module"), ITimeToGemsService;
