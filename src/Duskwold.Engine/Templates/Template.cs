using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Templates;

/// <summary>
/// A designer-made object written in code: a name (folder-like, e.g. "Duskwold/UI/Menus/ShopMenu") and a
/// builder that returns a fresh, detached hierarchy each time it is called.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The last part of the name, after the last "/".</summary>
    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    internal SceneObject Build() =>
        _build() is { Parent: null, Scene: null } root
            ? root
            : throw new InvalidOperationException($"template '{Name}' must build a new detached object");
}
