using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The active scene object of a name, across the loaded scenes (inactive objects are not seen).</summary>
public interface ITxtSceneLookup
{
    SceneObject? FindActive(string name);
}
