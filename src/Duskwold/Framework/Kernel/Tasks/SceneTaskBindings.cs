using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel.Tasks;

public static class SceneTaskBindings
{
    /// <summary>
    /// Adds a feature's start-up task to the enter tasks of the scene being installed, at <paramref name="slot"/>;
    /// <see cref="SceneTaskContribution.Then{T}"/> chains more after it. The scene places it: a feature names no other
    /// feature's task and edits no scene.
    /// </summary>
    public static SceneTaskContribution BindSceneTask<T>(this DiContainer container, SceneTaskSlot slot) where T : Task, new()
    {
        var contribution = new SceneTaskContribution(slot).Then<T>();
        container.BindInstance(contribution);
        return contribution;
    }
}
