namespace Duskwold.Engine.Scenes;

/// <summary>A scene load or unload in progress: <see cref="Progress"/> 0..1, <see cref="IsDone"/> at the end.</summary>
public sealed class SceneOperation : IEngineOperation
{
    internal SceneOperation(string sceneName, SceneLoadType? loadType, Scene? scene)
    {
        SceneName = sceneName;
        LoadType = loadType;
        Scene = scene;
    }

    public string SceneName { get; }

    /// <summary>The load type; null for an unload.</summary>
    public SceneLoadType? LoadType { get; }

    /// <summary>The scene being loaded or unloaded.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the load failed; the failure is in the log and nothing of the scene is left.</summary>
    public bool Succeeded { get; private set; }

    public float Progress { get; internal set; }

    internal int Stage { get; set; }

    /// <summary>The definition's work ahead of the build, while an asynchronous load waits for it.</summary>
    internal Task? Preparation { get; set; }

    internal void Finish(bool succeeded)
    {
        Succeeded = succeeded;
        Progress = 1f;
        IsDone = true;
    }
}
