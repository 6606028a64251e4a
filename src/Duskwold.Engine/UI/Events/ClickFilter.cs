using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI.Events;

/// <summary>
/// The input module's filter on primary-pointer presses and releases. With <see cref="ClickableObject"/> empty
/// everything passes; otherwise only an object of that name (the one hit or the one taking the press) passes. Either
/// way <see cref="TouchHandled"/> is raised; names in <see cref="AlwaysClickable"/> (and what lies under
/// <see cref="AlwaysClickableRoots"/>) pass a narrowed filter without it. <see cref="Lock"/>
/// sets a name no object bears and <see cref="Unlock"/> clears it; locks do not nest. <see cref="HoldsPresses"/> keeps
/// presses on the UI instead of dropping them, until it is off again.
/// </summary>
public sealed class ClickFilter
{
    /// <summary>The name <see cref="Lock"/> sets: no object is ever called this.</summary>
    public const string LockedName = "\u0000locked";

    /// <summary>The name under which the back key passes a narrowed filter.</summary>
    public const string BackButtonName = "BackButton";

    public string ClickableObject { get; set; } = "";

    public HashSet<string> AlwaysClickable { get; } = new(StringComparer.Ordinal);

    /// <summary>Roots whose whole subtree passes always: screens that are no part of what the filter holds back (a
    /// developer's overlay over a game whose flows lock the canvas).</summary>
    public HashSet<SceneObject> AlwaysClickableRoots { get; } = [];

    public bool IsFiltering => ClickableObject.Length > 0;

    /// <summary>
    /// While on (the menus are moving), a press on the UI is kept rather than delivered; once off, each kept press
    /// plays on what it began on, with its release, through the filter as it is then.
    /// </summary>
    public bool HoldsPresses { get; set; }

    /// <summary>Raised for each press or release let through while no name is set or by the name set.</summary>
    public event Action<SceneObject>? TouchHandled;

    public void Lock() => ClickableObject = LockedName;

    public void Unlock() => ClickableObject = "";

    /// <summary>Whether a press or release on <paramref name="hit"/> (taken by <paramref name="handler"/>) goes through.</summary>
    public bool Allows(SceneObject? hit, SceneObject? handler)
    {
        if (Handled(hit, handler, out var handled))
        {
            if (handled != null) TouchHandled?.Invoke(handled);
            return true;
        }
        return PassesWithoutCallback(hit, handler);
    }

    /// <summary>What <see cref="Allows"/> would answer, told to no one.</summary>
    public bool WouldAllow(SceneObject? hit, SceneObject? handler) => Handled(hit, handler, out _) || PassesWithoutCallback(hit, handler);

    /// <summary>Whether the touch passes with the callback: no name is set, or the object bears it.</summary>
    private bool Handled(SceneObject? hit, SceneObject? handler, out SceneObject? handled)
    {
        handled = !IsFiltering ? hit ?? handler : hit?.Name == ClickableObject ? hit : handler?.Name == ClickableObject ? handler : null;
        return !IsFiltering || handled != null;
    }

    private bool PassesWithoutCallback(SceneObject? hit, SceneObject? handler) =>
        (hit != null && (AlwaysClickable.Contains(hit.Name) || (handler != null && AlwaysClickable.Contains(handler.Name))))
        || (AlwaysClickableRoots.Count > 0 && UnderAlwaysClickableRoot(hit));

    private bool UnderAlwaysClickableRoot(SceneObject? node)
    {
        for (; node != null; node = node.Parent)
            if (AlwaysClickableRoots.Contains(node)) return true;
        return false;
    }

    /// <summary>
    /// The back key passes while the filter is off, names the back button, or is only the lock: the lock holds taps
    /// that would land on something still moving, while what the key does meanwhile is for its listeners to say.
    /// </summary>
    public bool AllowsBackKey => !IsFiltering || ClickableObject is BackButtonName or LockedName;
}
