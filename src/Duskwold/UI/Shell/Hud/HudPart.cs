using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Shell.Hud;

/// <summary>
/// A part a feature built into a header or a footer of the main screens: initialised, ticked and disposed with it,
/// and told of what it does by the hooks it fills in.
/// </summary>
public sealed class HudPart(BaseWidget widget)
{
    public BaseWidget Widget { get; } = widget;

    /// <summary>Hidden with the bar's own widgets (true) and shown again with it (false).</summary>
    public Action<bool>? SetHidden { get; init; }

    /// <summary>Asked again whenever the bar is.</summary>
    public Action? Refresh { get; init; }

    /// <summary>Its handlers held only while the bar's are (a part under the footer's main bar that acts on taps of
    /// its button); any other part keeps the subscription it took when initialised.</summary>
    public bool SubscribesWithBar { get; init; }

    /// <summary>What of it floats above the footer's bar while shown, counted in the footer's covered height.</summary>
    public Func<SceneObject?>? Covers { get; init; }

    /// <summary>What hears the modules' changes for it while its bar is the one shown (a refresh interface of a
    /// module's <c>Domain/</c>), after the bar itself; null when the bar's refresh is enough.</summary>
    public object? Listener { get; init; }
}

/// <summary>What a bar does to all its parts, in their order (disposed in reverse).</summary>
public static class HudParts
{
    public static void Initialize(this List<HudPart> parts)
    {
        foreach (var part in parts)
        {
            part.Widget.Initialize();
        }
    }

    public static void Dispose(this List<HudPart> parts)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            parts[i].Widget.Dispose();
        }
    }

    public static void Tick(this List<HudPart> parts, float deltaTime)
    {
        foreach (var part in parts)
        {
            part.Widget.Tick(deltaTime);
        }
    }

    public static void SetHidden(this List<HudPart> parts, bool hidden)
    {
        foreach (var part in parts)
        {
            part.SetHidden?.Invoke(hidden);
        }
    }

    public static void Refresh(this List<HudPart> parts)
    {
        foreach (var part in parts)
        {
            part.Refresh?.Invoke();
        }
    }

    /// <summary>Adds the parts' listeners of <typeparamref name="T"/> to a list the caller keeps.</summary>
    public static void CollectListeners<T>(this List<HudPart> parts, List<T> into) where T : class
    {
        foreach (var part in parts)
        {
            if (part.Listener is T listener)
            {
                into.Add(listener);
            }
        }
    }
}
