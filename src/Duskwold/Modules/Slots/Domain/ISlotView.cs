using System.Numerics;

namespace Duskwold.Modules.Slots.Domain;

/// <summary>A slot placed in a scene: its id is its object's name.</summary>
public interface ISlotView
{
    string Id { get; }

    eSlotType Type { get; }

    Vector3 Position { get; }
}
