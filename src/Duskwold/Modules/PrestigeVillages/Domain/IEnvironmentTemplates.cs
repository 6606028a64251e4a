using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.PrestigeVillages.Domain;

/// <summary>A collection of environment templates by name ("ENV_C01_00"), which the content makes for a city.</summary>
public interface IEnvironmentTemplates
{
    bool Contains(string name);

    /// <summary>A new instance of the template under <paramref name="parent"/>, or null when there is none.</summary>
    SceneObject? Instantiate(string name, SceneObject parent);
}
