using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.PrestigeVillages.Domain;

namespace Duskwold.Modules.PrestigeVillages.Services;

/// <summary>
/// Shows one template of a collection at a time under a parent: loading the one already shown keeps it, loading
/// another destroys the shown one first. Disposing destroys the one shown.
/// </summary>
public sealed class EnvironmentTemplateLoader(IEnvironmentTemplates templates, SceneObject parent, Log log) : IDisposable
{
    private string? _shownName;

    public SceneObject? Instance { get; private set; }

    public bool Contains(string name) => templates.Contains(name);

    public SceneObject? Load(string name)
    {
        if (_shownName == name && SceneObject.IsValid(Instance)) return Instance;
        Dispose();
        Instance = templates.Instantiate(name, parent);
        if (Instance is null)
        {
            log.Error("#TEMPLATES# no template named " + name);
            return null;
        }
        _shownName = name;
        Instance.Transform.LocalPosition = Vector3.Zero;
        Instance.Transform.LocalRotation = Quaternion.Identity;
        return Instance;
    }

    public void Dispose()
    {
        Instance?.Destroy();
        Instance = null;
        _shownName = null;
    }
}
