using Duskwold.Framework.Shared;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Managers.UseCases;

/// <summary>Holds the place of the managers module until it is built.</summary>
public sealed class ManagersGameServiceStandIn() : GameServiceStandIn("the managers module"), IManagersGameService;
