/*
 * Tells SceneComponent.Invoke which virtual method to run; the member's name also appears in its
 * failure log.
 */
namespace Duskwold.Engine.Scenes;

internal enum ComponentCallback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
