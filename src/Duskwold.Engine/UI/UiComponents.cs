using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// The components of one object that the canvas walk and the layout look for, found in one scan and kept until a
/// component is added to or destroyed on the object (<see cref="SceneObject.ComponentsVersion"/>). Whether each is
/// enabled is still read at use.
/// </summary>
internal sealed class UiComponents
{
    public UiComponents(SceneObject owner)
    {
        Version = owner.ComponentsVersion;
        var graphics = new List<Graphic>();
        var layoutElements = new List<(SceneComponent Component, ILayoutElement Element)>();
        var controllers = new List<SceneComponent>();
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyedFlag) continue;
            if (component is Graphic graphic) graphics.Add(graphic);
            if (component is ILayoutElement element) layoutElements.Add((component, element));
            Canvas ??= component as Canvas;
            Group ??= component as CanvasGroup;
            Mask ??= component as Mask;
            RectMask ??= component as RectMask;
            LayoutElement ??= component as LayoutElement;
        }
        // A node's fitter sizes its rect before its own group places the children in it.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter && !components[i].IsDestroyedFlag) controllers.Add(components[i]);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup && !components[i].IsDestroyedFlag) controllers.Add(components[i]);
        Graphics = [.. graphics];
        LayoutElements = [.. layoutElements];
        Controllers = [.. controllers];
    }

    public int Version { get; }

    public Canvas? Canvas { get; }

    public CanvasGroup? Group { get; }

    public Mask? Mask { get; }

    public RectMask? RectMask { get; }

    public LayoutElement? LayoutElement { get; }

    public Graphic[] Graphics { get; }

    public (SceneComponent Component, ILayoutElement Element)[] LayoutElements { get; }

    /// <summary>Size fitters, then layout groups, in component order.</summary>
    public SceneComponent[] Controllers { get; }
}
