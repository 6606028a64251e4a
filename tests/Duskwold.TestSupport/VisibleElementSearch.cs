using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Screens.Hud.Footer;

namespace Duskwold.TestSupport;

/// <summary>Finds what a player sees by object name, else by the text it reads (topmost first).</summary>
public static class VisibleElementSearch
{
    public static VisibleElement? TryFind(IReadOnlyList<VisibleElement> tree, string nameOrText)
    {
        for (int i = tree.Count - 1; i >= 0; i--)
            if (tree[i].Name == nameOrText) return tree[i];
        for (int i = tree.Count - 1; i >= 0; i--)
            if (tree[i].Text == nameOrText) return tree[i];
        return null;
    }

    /// <summary>The object named <paramref name="name"/> that is shown, or that waits in a folded footer column whose
    /// foldable button is shown (a tap reaches it through the column).</summary>
    public static SceneObject? TryFindObject(IReadOnlyList<VisibleElement> tree, string name) =>
        TryFind(tree, name)?.Object ?? ColumnHolding(tree, name)?.Target;

    public static VisibleElement Find(IReadOnlyList<VisibleElement> tree, string nameOrText) =>
        TryFind(tree, nameOrText) ?? throw new InvalidOperationException(
            $"nothing named or reading \"{nameOrText}\" is visible; shown: {Describe(tree)}");

    /// <summary>The topmost visible element named <paramref name="name"/> inside the visible element named
    /// <paramref name="ancestor"/> (the amount of one header pill among several "Amount"s).</summary>
    public static VisibleElement? TryFindWithin(IReadOnlyList<VisibleElement> tree, string ancestor, string name)
    {
        for (int i = tree.Count - 1; i >= 0; i--)
            if (tree[i].Name == name && HasAncestor(tree[i].Object, ancestor)) return tree[i];
        return null;
    }

    /// <summary>The texts shown inside the visible element named <paramref name="ancestor"/>, in drawing order.</summary>
    public static IReadOnlyList<string> TextsWithin(IReadOnlyList<VisibleElement> tree, string ancestor) =>
        tree.Where(e => e.Text is { Length: > 0 } && HasAncestor(e.Object, ancestor)).Select(e => e.Text!).ToList();

    public static VisibleElement FindWithin(IReadOnlyList<VisibleElement> tree, string ancestor, string name) =>
        TryFindWithin(tree, ancestor, name) ?? throw new InvalidOperationException(
            $"nothing named \"{name}\" is visible inside \"{ancestor}\"; shown: {Describe(tree)}");

    /// <summary>
    /// The element a tap by name aims at, once the event system would let a press reach it: a player sees what the
    /// last tap brought under the finger before tapping it, so the tap waits out the guard that keeps a quick second
    /// tap off it (a few frames, never longer than the guard lasts).
    /// </summary>
    public static VisibleElement FindToTap(UiSystem ui, string nameOrText, Action step, Action<System.Numerics.Vector2> tapAt, double frameSeconds)
    {
        if (!UnfoldColumnHolding(ui, nameOrText, step, tapAt, frameSeconds, out var foldable))
        {
            // the tap on the column was held back (a tutorial's lock on another object): the tap asked for lands there too
            return Find(ui.VisibleElements, foldable);
        }

        var element = Find(ui.VisibleElements, nameOrText);
        var frames = (int)Math.Ceiling(ui.EventSystem.FreshTargetSeconds / frameSeconds) + 1;
        for (var i = 0; i < frames && ui.EventSystem.FreshTarget is { } fresh && ClickHandlerOf(element.Object) == fresh; i++)
        {
            step();
            element = Find(ui.VisibleElements, nameOrText);
        }
        return element;
    }

    /// <summary>Frames a footer column may take to fold or unfold: many times its run, which lasts a fraction of a second.</summary>
    private const int ColumnFrames = 600;

    /// <summary>
    /// A player reaches a button of a folded footer column by tapping the column's foldable button first: when
    /// <paramref name="name"/> lies in a column that is not unfolded, this waits out a fold under way, taps the foldable
    /// button and waits until the column stands unfolded; a column already unfolded is only waited out. False when the
    /// tap on the foldable button was held back and the column stayed folded.
    /// </summary>
    private static bool UnfoldColumnHolding(UiSystem ui, string name, Action step, Action<System.Numerics.Vector2> tapAt, double frameSeconds, out string foldableName)
    {
        foldableName = "";
        if (ColumnHolding(ui.VisibleElements, name) is not { Foldable: var foldable })
        {
            return true;
        }

        foldableName = foldable.SceneObject.Name;
        WaitFor(() => !foldable.IsTransitioning, step, "the footer column " + foldableName + " to settle");
        if (!foldable.IsShowing)
        {
            tapAt(Centre(FindToTap(ui, foldableName, step, tapAt, frameSeconds)));
            // a tap made while the menus move is kept and plays in the first frame after they stop
            WaitFor(() => foldable.IsShowing || !ui.EventSystem.Filter.HoldsPresses, step, "the menus to stop moving");
            if (!foldable.IsShowing)
            {
                step();
            }

            if (!foldable.IsShowing)
            {
                return false;
            }
        }

        WaitFor(() => !foldable.IsTransitioning, step, "the footer column " + foldableName + " to unfold");
        return true;
    }

    private static void WaitFor(Func<bool> condition, Action step, string what)
    {
        for (var i = 0; i < ColumnFrames && !condition(); i++) step();
        if (!condition()) throw new InvalidOperationException($"waited {ColumnFrames} frames for {what}");
    }

    /// <summary>
    /// The footer column holding the object named <paramref name="name"/>, when its foldable button is shown and the
    /// column is not standing unfolded (folded, or still moving): the foldable, and the object.
    /// </summary>
    public static (FooterFoldableButtonWidget Foldable, SceneObject Target)? ColumnHolding(IReadOnlyList<VisibleElement> tree, string name)
    {
        foreach (var element in tree)
        {
            if (element.Object.GetComponentInParent<FooterFoldableButtonWidget>() is { FolderContainer: { } column } foldable
                && (!foldable.IsShowing || foldable.IsTransitioning) && Descendant(column, name) is { } target)
            {
                return (foldable, target);
            }
        }

        return null;
    }

    private static SceneObject? Descendant(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    public static System.Numerics.Vector2 Centre(VisibleElement element) =>
        new(element.ScreenRect.X + element.ScreenRect.Width / 2f, element.ScreenRect.Y + element.ScreenRect.Height / 2f);

    /// <summary>
    /// What a tap could work on now: each visible, interactable hit target that is not covered at its centre and
    /// takes a press or a click on it or above it (as the event system finds the handler), once per handler (a button's face and caption are one button).
    /// What only just came under the still pointer is left out while the event system refuses a press on it, and so
    /// is a button turned non-interactable: it hears the press but answers nothing, and what the click filter holds
    /// back (a flow's lock on the canvas, a tutorial's on another object).
    /// </summary>
    public static IReadOnlyList<VisibleElement> Tappable(IReadOnlyList<VisibleElement> tree, UiSystem ui)
    {
        var handlers = new HashSet<SceneObject>();
        var tappable = new List<VisibleElement>();
        var fresh = ui.EventSystem.FreshTarget;
        foreach (var element in tree)
        {
            if (!element.RaycastTarget || !element.Interactable || element.ScreenRect.Width <= 0 || element.ScreenRect.Height <= 0) continue;
            if (ui.Raycast(Centre(element)) != element.Object) continue;
            if (ClickHandlerOf(element.Object) is { } handler && handler != fresh && Answers(handler)
                && ui.EventSystem.Filter.WouldAllow(element.Object, handler) && handlers.Add(handler)) tappable.Add(element);
        }
        return tappable;
    }

    /// <summary>
    /// The texts that would take a tap meant for what lies under them: topmost under the pointer at their centre, hit
    /// by it, with no tap handler of their own or above them, over something that has one (a chest's "Tap to open" over
    /// the screen's tap area).
    /// </summary>
    public static IReadOnlyList<VisibleElement> SwallowingTexts(IReadOnlyList<VisibleElement> tree, UiSystem ui)
    {
        var swallowing = new List<VisibleElement>();
        foreach (var element in tree)
        {
            if (element.Text is not { Length: > 0 } || !element.RaycastTarget || element.ScreenRect.Width <= 0 || element.ScreenRect.Height <= 0) continue;
            if (ClickHandlerOf(element.Object) is not null) continue;
            var hits = ui.RaycastAll(Centre(element));
            if (hits.Count == 0 || hits[0] != element.Object) continue;
            if (hits.Skip(1).Any(h => ClickHandlerOf(h) is not null)) swallowing.Add(element);
        }
        return swallowing;
    }

    /// <summary>Whether something tappable now is named <paramref name="name"/> or lies inside what is (a button's face);
    /// or, in a folded footer column, a button that takes a tap once the column's foldable button, tappable now, unfolds it.</summary>
    public static bool CanTap(IReadOnlyList<VisibleElement> tree, UiSystem ui, string name) =>
        Tappable(tree, ui).Any(e => e.Name == name || HasAncestor(e.Object, name))
        || ColumnHolding(tree, name) is { Foldable: { IsShowing: false } foldable, Target: var target }
        && foldable.Buttons.Any(b => IsUnder(target, b.Widget.SceneObject) && b.Widget.Button is { Interactable: true })
        && Tappable(tree, ui).Any(e => IsUnder(e.Object, foldable.SceneObject));

    /// <summary>What a press on <paramref name="node"/> reaches: it or the nearest object above it with an enabled press or
    /// click handler; null when none takes it.</summary>
    public static SceneObject? ClickHandlerOf(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler && c.Enabled)) return node;
        return null;
    }

    /// <summary>Whether a press on the handler's object does something: a button or control of it is interactable
    /// (its groups are already in the element's own flag).</summary>
    private static bool Answers(SceneObject handler) =>
        handler.Components.Any(c => c.Enabled && c switch
        {
            ButtonBase button => button.Interactable,
            Selectable selectable => selectable.Interactable,
            IPointerDownHandler or IPointerClickHandler => true,
            _ => false,
        });

    /// <summary>Whether <paramref name="node"/> is <paramref name="root"/> or lies anywhere under it.</summary>
    public static bool IsUnder(SceneObject node, SceneObject root)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    public static bool HasAncestor(SceneObject node, string name)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent.Name == name) return true;
        return false;
    }

    private static string Describe(IReadOnlyList<VisibleElement> tree) =>
        string.Join(", ", tree.Select(e => e.Text is null ? e.Name : $"{e.Name} \"{e.Text}\""));
}
