using Duskwold.Framework.Shared;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Slots.UseCases;

/// <summary>Holds the place of the scene-slots module until it is built.</summary>
public sealed class SlotsGameServiceStandIn() : GameServiceStandIn("the scene-slots module"), ISlotsGameService;
