using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Select2d.Domain;

/// <summary>What a tap on the world does; the tap-selection service calls it and the game implements it.</summary>
public interface ISelect2dServiceEventsListener
{
    /// <summary>A tap selected a world object.</summary>
    void OnSceneObjectSelected(SceneObject sceneObject);

    /// <summary>A tap landed on a world object at that screen point.</summary>
    void OnSceneObjectTapped(SceneObject sceneObject, Vector2 screenPoint);
}
