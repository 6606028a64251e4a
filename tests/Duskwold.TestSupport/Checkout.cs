namespace Duskwold.TestSupport;

/// <summary>The repository the tests are built from, found upwards from the test's folder by its solution file (the
/// build copies the content bundle beside every program, test projects included, so a content folder alone does not
/// mark the repository).</summary>
public static class Checkout
{
    public static string Root { get; } = Find();

    /// <summary>The repository's authored content: the bundle and the text sheets.</summary>
    public static string Content => Path.Combine(Root, "content");

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Duskwold.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("the checkout holding Duskwold.slnx was not found above " + AppContext.BaseDirectory);
    }
}
