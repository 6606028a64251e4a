using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The tutorial hand, as the script commands show it over UI elements and world objects.</summary>
public interface IPointerServiceAdapter
{
    /// <summary>"CLICK" shows the tapping hand, "FOCUS" the pointing one.</summary>
    void SetPointerType(string pointerType);

    /// <summary>Points at the centre of a UI element plus the offset; a type other than 0 holds the hand still.</summary>
    void PointToInterface(SceneObject element, Vector2 offset, int type, Action? callback);

    /// <summary>Points at a world object's current position plus the offset.</summary>
    void PointToWorld(SceneObject target, Vector3 offset, Action? callback);

    /// <summary>Points at a world object and stays on it while it moves.</summary>
    void FollowWorldObject(SceneObject target, Vector3 offset, Action? callback);

    /// <summary>Runs the hand across the screen from one object to the other; the callback runs when it is there.</summary>
    void PointAcross(SceneObject from, SceneObject to, Action? callback);

    /// <summary>Hides the hand; the callback may run more than once, so it only means "hidden".</summary>
    void HidePointers(Action? callback);
}
