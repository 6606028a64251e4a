namespace Duskwold.Tests.Architecture;

/// <summary>Where a type's file sits: its layer (the first folder under src/Duskwold), and for a module the feature
/// and the part of the module (Domain, Services, UseCases, Persistence, Installer).</summary>
public sealed record SourceLocation(string Path)
{
    private readonly string[] _segments = Path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    public string Layer => _segments.Length > 1 ? _segments[0] : "";

    public string? Feature => Layer == "Modules" && _segments.Length > 2 ? _segments[1] : null;

    public string? Part => Layer == "Modules" && _segments.Length > 3 ? _segments[2] : null;

    public override string ToString() => Path;
}
