using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Runs the layout of one canvas: for each axis (width first), groups measure from the leaves up, then groups
/// place their children and size fitters size their own rects from the top down.
/// </summary>
internal sealed class LayoutRunner
{
    private readonly List<SceneComponent> _controllers = new();

    public void Run(SceneObject root)
    {
        _controllers.Clear();
        Collect(root);
        if (_controllers.Count == 0) return;
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = _controllers.Count - 1; i >= 0; i--)
                if (_controllers[i] is LayoutGroup group) group.Calculate(axis);
            foreach (var controller in _controllers)
            {
                if (controller is ContentSizeFitter fitter) Fit(fitter, axis);
                else if (controller is LayoutGroup group) group.Arrange(axis);
            }
        }
    }

    private static void Fit(ContentSizeFitter fitter, int axis)
    {
        var mode = fitter.Fit(axis);
        if (mode == FitMode.Unconstrained) return;
        var target = fitter.SceneObject;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(target, axis) : LayoutUtility.GetPreferredSize(target, axis);
        target.RectTransform.SetSizeWithCurrentAnchors(axis, size);
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy) return;
        // A node's fitter sizes its rect before its own group places the children in it.
        var controllers = node.UiComponents.Controllers;
        for (int i = 0; i < controllers.Length; i++)
            if (controllers[i].IsActiveAndEnabled) _controllers.Add(controllers[i]);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
