using Duskwold.Engine.Localization;

namespace Duskwold.TestSupport;

public static class GameTexts
{
    /// <summary>The game's own text sheets (content/texts), found from the test's folder up to the repository.</summary>
    public static Localization Load()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "texts")))
        {
            folder = folder.Parent;
        }
        return new(Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("content/texts is not above the test's folder"), "content", "texts"));
    }
}
