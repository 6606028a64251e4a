using Duskwold.Framework.Shared;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>Holds the place of the visual battle module until it is built.</summary>
public sealed class VisualBattleGameServiceStandIn() : GameServiceStandIn("the visual battle module"), IVisualBattleGameService;
