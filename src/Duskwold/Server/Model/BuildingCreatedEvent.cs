using Duskwold.Framework.Bus;
using Duskwold.Server.Entities.Buildings;

namespace Duskwold.Server.Model;

/// <summary>A framework building appeared in the warehouse.</summary>
public readonly record struct BuildingCreatedEvent(Building building) : IMessageBusEvent;
