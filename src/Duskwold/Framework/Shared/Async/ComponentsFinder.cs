using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Finds components below the root objects of a loaded scene, in root order then hierarchy order.</summary>
public static class ComponentsFinder
{
    public static T? FindComponentInScene<T>(SceneLoader scenes, string sceneName) where T : class =>
        FindComponentsInScene<T>(scenes, sceneName).FirstOrDefault();

    public static IEnumerable<T> FindComponentsInScene<T>(SceneLoader scenes, string sceneName) where T : class
    {
        if (scenes.GetSceneByName(sceneName) is not { } scene)
        {
            yield break;
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            foreach (var component in root.GetComponentsInChildren<T>(includeInactive: true))
            {
                yield return component;
            }
        }
    }
}
