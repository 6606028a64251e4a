using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Slots.Domain;

namespace Duskwold.Modules.Slots.Views;

/// <summary>A named spot placed in a city scene or a building view.</summary>
public sealed class SlotView : SceneComponent, ISlotView
{
    public eSlotType Type { get; set; }

    public string Id => SceneObject.Name;

    public Vector3 Position => Transform.Position;
}
