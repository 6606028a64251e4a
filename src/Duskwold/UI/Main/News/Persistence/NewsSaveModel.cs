namespace Duskwold.UI.Main.News.Persistence;

/// <summary>The save document's part for the "new" badges; its members belong to that module.</summary>
public class NewsSaveModel
{
}
