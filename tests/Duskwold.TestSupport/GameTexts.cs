using Duskwold.Engine.Localization;

namespace Duskwold.TestSupport;

public static class GameTexts
{
    /// <summary>The game's own text sheets (content/texts).</summary>
    public static Localization Load() => new(Folder());

    /// <summary>content/texts, found from the test's folder up to the repository.</summary>
    public static string Folder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "texts")))
        {
            folder = folder.Parent;
        }
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("content/texts is not above the test's folder"), "content", "texts");
    }
}
