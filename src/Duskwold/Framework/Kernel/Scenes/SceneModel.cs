using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>One scene the framework knows: its engine name, numeric id, controller object and load type.</summary>
public sealed class SceneModel
{
    public enum LOAD_TYPE
    {
        SYNC = 0,
        ADDITIVE_SYNC = 1,
        ASYNC = 2,
        ADDITIVE_ASYNC = 3,
    }

    public string sceneName = string.Empty;
    public int id;
    public string sceneControllerName = string.Empty;
    public LOAD_TYPE loadType = LOAD_TYPE.ASYNC;
    public float loadProgress;

    public bool isAdditive => loadType is LOAD_TYPE.ADDITIVE_SYNC or LOAD_TYPE.ADDITIVE_ASYNC;

    /// <summary>The controller on the active object named <see cref="sceneControllerName"/> across the loaded scenes, looked up anew each time.</summary>
    public SceneController? SceneControllerIn(SceneLoader scenes) =>
        string.IsNullOrEmpty(sceneControllerName) ? null : scenes.Find(sceneControllerName)?.GetComponent<SceneController>();

    public override string ToString() => $"{sceneName} ({id})";
}
