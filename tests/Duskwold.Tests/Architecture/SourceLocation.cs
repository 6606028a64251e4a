namespace Duskwold.Tests.Architecture;

/// <summary>Where a type's file sits: its layer (the first folder under src/Duskwold), and for a module or an area
/// of the game (Modules/&lt;Feature&gt;, Game/&lt;Area&gt;) the feature and the part of it (Domain, Services, UseCases,
/// Persistence, Installer, Views).</summary>
public sealed record SourceLocation(string Path)
{
    private readonly string[] _segments = Path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    public string Layer => _segments.Length > 1 ? _segments[0] : "";

    public string? Feature => HasFeatures && _segments.Length > 2 ? _segments[1] : null;

    public string? Part => HasFeatures && _segments.Length > 3 ? _segments[2] : null;

    /// <summary>For a file of the UI, the part it sits in: Framework and Shell, the layer every screen builds on, or
    /// Screens, the feature slices.</summary>
    public string? UiPart => Layer == "UI" && _segments.Length > 2 ? _segments[1] : null;

    /// <summary>A screen's view or controller: a file of the UI under a <c>Views/</c> folder.</summary>
    public bool IsView => Layer == "UI" && _segments[..^1].Contains("Views");

    /// <summary>The folder of the file.</summary>
    public string Folder => string.Join('/', _segments[..^1]);

    private bool HasFeatures => Layer is "Modules" or "Game";

    public override string ToString() => Path;
}
