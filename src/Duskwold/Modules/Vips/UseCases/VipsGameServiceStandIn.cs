using Duskwold.Framework.Shared;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.UseCases;

/// <summary>Holds the place of the VIP-visitors module until it is built.</summary>
public sealed class VipsGameServiceStandIn() : GameServiceStandIn("the VIP-visitors module"), IVipsGameService;
