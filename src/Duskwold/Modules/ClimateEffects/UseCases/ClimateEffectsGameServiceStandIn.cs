using Duskwold.Framework.Shared;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Modules.ClimateEffects.UseCases;

/// <summary>Holds the place of the weather module until it is built.</summary>
public sealed class ClimateEffectsGameServiceStandIn() : GameServiceStandIn("the weather module"), IClimateEffectsGameService;
