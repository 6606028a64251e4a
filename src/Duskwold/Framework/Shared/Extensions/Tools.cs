using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Making copies of designer-made objects under a parent.</summary>
public static class Tools
{
    /// <summary>A copy of the template at the position and rotation, put under the parent keeping its world placement.</summary>
    public static SceneObject? Instantiate(TemplateRegistry templates, Template template, SceneObject? parent, Vector3 position, Quaternion rotation, DiContainer? container = null)
    {
        var copy = templates.Instantiate(template, null, container);
        if (copy == null)
        {
            return null;
        }

        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetParent(parent, keepWorldPosition: true);
        return copy;
    }

    /// <summary>The component <typeparamref name="T"/> of a copy made as above (at the origin, unrotated, when no place is given).</summary>
    public static T? Instantiate<T>(TemplateRegistry templates, Template template, SceneObject? parent = null, Vector3 position = default, Quaternion? rotation = null, DiContainer? container = null)
        where T : class =>
        Instantiate(templates, template, parent, position, rotation ?? Quaternion.Identity, container)?.GetComponent<T>();

    /// <summary>In development builds only: Left Control held on a Mac, Left Alt held elsewhere.</summary>
    public static bool IsEditorInputPrefixPressed(InputState input)
    {
#if DEBUG
        return input.IsHeld(OperatingSystem.IsMacOS() ? Key.LeftControl : Key.LeftAlt);
#else
        return false;
#endif
    }
}
