/*
 * Resolves one size of an object along one axis by scanning its enabled layout components; the
 * three getters differ only in the kind they pass to the shared lookup.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>Reads an object's layout sizes: a <see cref="LayoutElement"/> value wins, else the largest its content gives.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(SceneObject target, int axis) => Get(target, axis, 0);

    /// <summary>
    /// Raised to the minimum when lower: preferred 50 with minimum 80 gives 80.
    /// </summary>
    public static float GetPreferredSize(SceneObject target, int axis) => Math.Max(Get(target, axis, 1), GetMinSize(target, axis));

    public static float GetFlexibleSize(SceneObject target, int axis) => Get(target, axis, 2);

    private static float Get(SceneObject target, int axis, int kind)
    {
        float content = -1f, explicitValue = -1f;
        var elements = target.UiComponents.LayoutElements;
        for (int i = 0; i < elements.Length; i++)
        {
            var (component, element) = elements[i];
            if (!component.IsActiveAndEnabled) continue;
            float value = kind switch { 0 => element.MinSize(axis), 1 => element.PreferredSize(axis), _ => element.FlexibleSize(axis) };
            if (element is LayoutElement) explicitValue = Math.Max(explicitValue, value);
            else content = Math.Max(content, value);
        }
        // Zero counts as set, so an explicit 0 beats content of 40; -1 falls through to the
        // content, and with neither the result is 0.
        float result = explicitValue >= 0f ? explicitValue : content;
        return Math.Max(0f, result);
    }
}
