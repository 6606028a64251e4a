namespace Duskwold.Tests.Architecture;

/// <summary>Which arrows point up. Each layer lists the layers above it that it must not use; a module reaches
/// another module, and the UI reaches the game's areas, only through their <c>Domain/</c>; a view reaches the game
/// through the UI models and UI services, and so is handed no module's service. Within the UI, its framework and its
/// shell lie under the screens' feature slices: a slice uses them, never the other way round.</summary>
public static class LayerRules
{
    private static readonly Dictionary<string, string[]> Above = new()
    {
        ["Framework"] = ["Platform", "Server", "Modules", "Game", "UI", "Content"],
        ["Platform"] = ["Server", "Modules", "Game", "UI", "Content"],
        ["Server"] = ["Modules", "Game", "UI", "Content"],
        ["Modules"] = ["Game", "UI", "Content"],
        ["Game"] = ["UI", "Content"],
        ["UI"] = ["Content"],
    };

    /// <summary>The engine's backends: the window, the input devices, the renderer and the sound device. The engine
    /// runs them; the game reads the input, the clipboard and the screen through the engine's services.</summary>
    public const string EngineBackends = "Duskwold.Engine.Backends";

    /// <summary>Why a file of the game may not use a type of the engine's, or null when it may.</summary>
    public static string? EngineViolation(string? engineNamespace) =>
        engineNamespace == EngineBackends
            ? $"the game reads the window and the input through the engine's services, not its backends ({EngineBackends})"
            : null;

    /// <summary>Why the reference from one file's type to another's is not allowed, or null when it is.</summary>
    /// <param name="handed">The container hands the type over: a member it fills, or a <c>Resolve&lt;T&gt;</c>.</param>
    /// <param name="component">The referring type is a scene component, a view wherever its file sits.</param>
    public static string? Violation(SourceLocation from, SourceLocation to, bool handed = false, bool component = false)
    {
        if (Above.TryGetValue(from.Layer, out var above) && above.Contains(to.Layer))
            return $"{from.Layer} must not use {to.Layer}";
        if (from.Layer == "Modules" && to.Layer == "Modules" && to.Feature != from.Feature && to.Part != "Domain")
            return $"a module uses another module only through its Domain/, not {to.Folder}";
        if (from.Layer == "UI" && to.Layer == "Game" && to.Part != "Domain")
            return $"the UI uses the game only through an area's Domain/, not {to.Folder}";
        if (from.UiPart is "Framework" or "Shell" && to.UiPart == "Screens")
            return $"the UI's {from.UiPart} lies under the screens and uses none of them, not {to.Folder}";
        if (handed && (from.IsView || (component && from.Layer == "UI")) && to.Layer == "Modules")
            return $"a view reaches the game through UI models and UI services, not a module's service ({to.Folder})";
        return null;
    }
}
