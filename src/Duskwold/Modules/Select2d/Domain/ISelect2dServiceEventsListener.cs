using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Select2d.Domain;

/// <summary>What the game does with taps: opens the tapped building's menu, or damages it in a raid.</summary>
public interface ISelect2dServiceEventsListener
{
    void OnSceneObjectSelected(SceneObject sceneObject);

    void OnSceneObjectTapped(SceneObject sceneObject, Vector2 screenPoint);
}
