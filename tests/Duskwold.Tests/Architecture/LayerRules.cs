namespace Duskwold.Tests.Architecture;

/// <summary>Which arrows point up. Each layer lists the layers above it that it must not use.</summary>
public static class LayerRules
{
    private static readonly Dictionary<string, string[]> Above = new()
    {
        ["Framework"] = ["Platform", "Server", "Modules", "Game", "UI", "Content"],
        ["Platform"] = ["Server", "Modules", "Game", "UI", "Content"],
        ["Server"] = ["Modules", "Game", "UI", "Content"],
        ["Modules"] = ["Game", "UI", "Content"],
    };

    /// <summary>Why the reference from one file's type to another's is not allowed, or null when it is.</summary>
    public static string? Violation(SourceLocation from, SourceLocation to)
    {
        if (Above.TryGetValue(from.Layer, out var above) && above.Contains(to.Layer))
            return $"{from.Layer} must not use {to.Layer}";
        if (from.Part == "Domain" && to.Feature != null && to.Feature != from.Feature && to.Part != "Domain")
            return $"the domain of {from.Feature} must not reach {to.Feature}/{to.Part}";
        return null;
    }
}
