using Duskwold.Framework.Shared;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Select2d.UseCases;

/// <summary>Holds the place of the tap-selection module until it is built.</summary>
public sealed class Select2dGameServiceStandIn() : GameServiceStandIn("the tap-selection module"), ISelect2dGameService;
