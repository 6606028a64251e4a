using Duskwold.Engine.Assets;
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.UI;

/// <summary>What the widgets draw with: fonts, sprites and the text style sheet.</summary>
public sealed class UiResources(FontLibrary fonts, SpriteCatalogue sprites, TextStyleSheet styles)
{
    private static readonly Lazy<UiResources> SharedResources = new(() => Create(null));

    /// <summary>The system font's tables and the UI pieces read on the pool, for the next <see cref="Create"/>.</summary>
    private static Task<Read>? _ahead;

    public FontLibrary Fonts { get; } = fonts;

    public SpriteCatalogue Sprites { get; } = sprites;

    public TextStyleSheet Styles { get; } = styles;

    /// <summary>
    /// The system font and the built-in pictures: those <see cref="ReadAhead"/> started, if it did, else read now.
    /// What could not be read is logged here, where the log is the engine's.
    /// </summary>
    public static UiResources Create(Log? log)
    {
        var read = Interlocked.Exchange(ref _ahead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : ReadNow();
        foreach (var warning in read.Warnings) log?.Warning(warning);
        return new(new FontLibrary(read.Family, log), ProceduralSprites.CatalogueOf(read.Pieces, log), new TextStyleSheet());
    }

    /// <summary>
    /// Starts reading the system font's tables and painting the UI pieces on the thread pool, for the next engine's
    /// UI to take (a program's start does this while its window opens: its first picture is laid out with them).
    /// Each engine's resources are its own, so one read ahead serves one <see cref="Create"/>; a second call while
    /// one waits to be taken starts nothing.
    /// </summary>
    public static void ReadAhead()
    {
        var started = new Task<Read>(ReadNow);
        if (Interlocked.CompareExchange(ref _ahead, started, null) == null) started.Start(TaskScheduler.Default);
    }

    /// <summary>Resources for widgets not (yet) in a running engine.</summary>
    internal static UiResources Shared => SharedResources.Value;

    private static Read ReadNow()
    {
        var warnings = new List<string>();
        var family = FontLibrary.ReadSystemFamily(warnings.Add);
        return new Read(family, warnings, ProceduralSprites.UiPieces());
    }

    private sealed record Read(FontFamily Family, List<string> Warnings, List<Sprite> Pieces);
}
