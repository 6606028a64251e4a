using Duskwold.Framework.Shared;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.Modules.Dungeons.UseCases;

/// <summary>Holds the place of the dungeons module until it is built.</summary>
public sealed class DungeonsGameServiceStandIn() : GameServiceStandIn("the dungeons module"), IDungeonsGameService;
