using Duskwold.Framework.Shared;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.UseCases;

/// <summary>Holds the place of the prestige-villages module until it is built.</summary>
public sealed class PrestigeGameServiceStandIn() : GameServiceStandIn("the prestige-villages module"), IPrestigeGameService;
