using Duskwold.Framework.Shared;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.UseCases;

/// <summary>Holds the place of the witch module until it is built.</summary>
public sealed class WitchGameServiceStandIn() : GameServiceStandIn("the witch module"), IWitchGameService;
