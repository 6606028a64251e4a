namespace Duskwold.Engine.Scenes;

/// <summary>How a scene is loaded. The values are fixed: the game stores and compares them.</summary>
public enum SceneLoadType
{
    /// <summary>At once, replacing every loaded scene (the app-lifetime root stays).</summary>
    SYNC = 0,

    /// <summary>At once, beside the loaded scenes.</summary>
    ADDITIVE_SYNC = 1,

    /// <summary>Over the next frames, then replacing every loaded scene.</summary>
    ASYNC = 2,

    /// <summary>Over the next frames, beside the loaded scenes.</summary>
    ADDITIVE_ASYNC = 3,
}
