using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Assets;

/// <summary>The container's factory of loaders from a folder path, a prefix and a container object.</summary>
public sealed class PrefabCollectionLoaderFactory(TemplateRegistry templates, DiContainer container)
{
    public PrefabCollectionLoader Create(string folderPath, string prefix, SceneObject containerInScene) =>
        new(folderPath, prefix, containerInScene, templates, container);
}
