using Duskwold.Framework.Shared;
using Duskwold.Game.Playtime.Domain;

namespace Duskwold.Game.Playtime.UseCases;

/// <summary>Holds the place of the play-time module until it is built.</summary>
public sealed class PlaytimeGameServiceStandIn() : GameServiceStandIn("the play-time module"), IPlaytimeGameService;
