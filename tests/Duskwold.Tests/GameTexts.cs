using Duskwold.Engine.Localization;

namespace Duskwold.Tests;

/// <summary>The game's own text sheets, found from the test's folder up to the repository.</summary>
public static class GameTexts
{
    public static Localization Load()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "texts")))
        {
            folder = folder.Parent;
        }

        return new(Path.Combine(folder!.FullName, "content", "texts"));
    }
}
