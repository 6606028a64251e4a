namespace Duskwold.Modules.News.Persistence;

/// <summary>The save document's part for the "new" flags: the ids still new and the ids already seen.</summary>
public class NewsSaveModel
{
    public List<string> pendingToSee = new();
    public List<string> alreadySeen = new();
}
