using System.Collections;
using System.Numerics;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>How CLICK and POINT put the hand on their target: over a UI element with the offset's x and y, on a world
/// object following it with FOLLOW, else at its position plus the offset; done once the hand is in place.</summary>
internal static class TxtPointing
{
    public static IEnumerator PointAt(IPointerServiceAdapter pointer, SceneObject target, Vector3 offset, int style, bool follow)
    {
        var placed = false;
        void Placed() => placed = true;
        if (target.IsRect)
        {
            pointer.PointToInterface(target, new Vector2(offset.X, offset.Y), style, Placed);
        }
        else if (follow)
        {
            pointer.FollowWorldObject(target, offset, Placed);
        }
        else
        {
            pointer.PointToWorld(target, offset, Placed);
        }
        yield return new WaitUntil(() => placed);
    }

    public static IEnumerator Hide(IPointerServiceAdapter pointer)
    {
        var hidden = false;
        pointer.HidePointers(() => hidden = true);
        yield return new WaitUntil(() => hidden);
    }
}
