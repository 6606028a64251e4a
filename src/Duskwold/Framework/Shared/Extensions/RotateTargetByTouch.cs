using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Turns its target about the world's vertical axis by minus the drag's horizontal movement, in degrees.</summary>
public sealed class RotateTargetByTouch : SceneComponent, IDragHandler
{
    public SceneObject? target;

    public void OnDrag(PointerEventData eventData)
    {
        if (target == null)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -eventData.Delta.X * MathF.PI / 180f);
        target.Transform.Rotation = turn * target.Transform.Rotation;
    }
}
