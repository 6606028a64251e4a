using Duskwold.Framework.Shared;
using Duskwold.Modules.Jewels.Domain;

namespace Duskwold.Modules.Jewels.UseCases;

/// <summary>Holds the place of the jewels module until it is built.</summary>
public sealed class JewelsGameUseCasesStandIn() : GameServiceStandIn("the jewels module"), IJewelsGameUseCases;
