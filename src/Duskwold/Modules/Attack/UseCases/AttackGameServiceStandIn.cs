using Duskwold.Framework.Shared;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.UseCases;

/// <summary>Holds the place of the raids module until it is built.</summary>
public sealed class AttackGameServiceStandIn() : GameServiceStandIn("the raids module"), IAttackGameService;
