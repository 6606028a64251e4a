using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Slots.Views;

/// <summary>A named spot placed in a city scene or a building view.</summary>
public sealed class SlotView : SceneComponent, ISlotView
{
    public eSlotType _type;

    public string Id => SceneObject.Name;

    public eSlotType Type => _type;

    public Vector3 Position => Transform.Position;
}
