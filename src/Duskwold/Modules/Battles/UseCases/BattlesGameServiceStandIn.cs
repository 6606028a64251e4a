using Duskwold.Framework.Shared;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.Battles.UseCases;

/// <summary>Holds the place of the battles module until it is built.</summary>
public sealed class BattlesGameServiceStandIn() : GameServiceStandIn("the battles module"), IBattlesGameService;
