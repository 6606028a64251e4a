using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Templates;

/// <summary>
/// Templates by name. Instantiating builds a copy named after the template's short name + "(Clone)", injects it
/// when a container is given, then places it. Unknown names and failures are logged and give null; a copy that
/// fails half-way is destroyed, so nothing half-built stays in the scene.
/// </summary>
public sealed class TemplateRegistry
{
    public const string CloneSuffix = "(Clone)";

    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly SceneLoader _scenes;

    internal TemplateRegistry(Log log, SceneLoader scenes)
    {
        _log = log;
        _scenes = scenes;
    }

    public void Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templates.TryAdd(Normalise(template.Name), template))
        {
            throw new ArgumentException($"a template named '{template.Name}' is already registered", nameof(template));
        }
    }

    public void Register(string name, Func<SceneObject> build) => Register(new Template(name, build));

    public bool Contains(string name) => _templates.ContainsKey(Normalise(name));

    public Template? Find(string name) => _templates.GetValueOrDefault(Normalise(name));

    /// <summary>The names directly or indirectly under a folder, e.g. "Duskwold/Characters".</summary>
    public IEnumerable<string> NamesUnder(string folder)
    {
        string prefix = Normalise(folder).TrimEnd('/') + "/";
        return _templates.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);
    }

    /// <summary>A plain copy (no injection).</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent = null) => Instantiate(name, parent, null);

    public SceneObject? Instantiate(string name, SceneObject? parent, DiContainer? container)
    {
        if (Find(name) is not { } template)
        {
            _log.Error($"#Templates# no template named '{name}'");
            return null;
        }
        return Instantiate(template, parent, container);
    }

    public SceneObject? Instantiate(Template template, SceneObject? parent, DiContainer? container)
    {
        SceneObject? copy = null;
        try
        {
            copy = template.Build();
            copy.Name = template.ShortName + CloneSuffix;
            container?.InjectHierarchy(copy);
            if (parent is not null)
            {
                copy.SetParent(parent, keepWorldPosition: false);
            }
            else if ((container?.DefaultScene ?? _scenes.ActiveScene) is { } scene)
            {
                scene.AddRoot(copy);
            }
            return copy;
        }
        catch (Exception e)
        {
            copy?.DestroyImmediate();
            _log.Exception(e, $"#Templates# instantiating '{template.Name}' failed");
            return null;
        }
    }

    private static string Normalise(string name) => name.Replace('\\', '/');
}
