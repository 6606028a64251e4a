namespace Duskwold.TestSupport;

/// <summary>
/// Whether this build has the developer overlay: the App binds it in debug builds only, so a test that drives the
/// game through it skips in a release build (the one the benchmarks and the published game use).
/// </summary>
public static class DevOverlayBuild
{
    public static string? SkipReason { get; } =
#if DEBUG
        null;
#else
        "the developer overlay is bound in debug builds only";
#endif
}

/// <summary>A test that drives the game through the developer overlay: skipped where the build has none.</summary>
public sealed class DevOverlayFactAttribute : FactAttribute
{
    public DevOverlayFactAttribute() => Skip = DevOverlayBuild.SkipReason;
}

/// <summary>A table of cases driven through the developer overlay: skipped where the build has none.</summary>
public sealed class DevOverlayTheoryAttribute : TheoryAttribute
{
    public DevOverlayTheoryAttribute() => Skip = DevOverlayBuild.SkipReason;
}
