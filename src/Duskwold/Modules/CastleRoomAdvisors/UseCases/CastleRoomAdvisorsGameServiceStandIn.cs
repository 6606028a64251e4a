using Duskwold.Framework.Shared;
using Duskwold.Modules.CastleRoomAdvisors.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.UseCases;

/// <summary>Holds the place of the castle-room advisors module until it is built.</summary>
public sealed class CastleRoomAdvisorsGameServiceStandIn() : GameServiceStandIn("the castle-room advisors module"), ICastleRoomAdvisorsGameService;
