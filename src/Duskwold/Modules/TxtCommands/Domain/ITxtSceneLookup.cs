using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The active scene object of a name, across the loaded scenes (inactive objects are not seen), and whether
/// something of it is drawn.</summary>
public interface ITxtSceneLookup
{
    SceneObject? FindActive(string name);

    /// <summary>A screen element with something of it drawn on the screen in the last frame, or an active world object.</summary>
    bool IsShown(SceneObject target);
}
