using Duskwold.Framework.Bus;
using Duskwold.Server.Entities.Buildings;

namespace Duskwold.Server.Model;

/// <summary>A framework building's build job ended.</summary>
public readonly record struct BuildingFinishedEvent(Building building) : IMessageBusEvent;
