namespace Duskwold.Tests.Architecture;

/// <summary>docs/README.md is the way into the docs: every page is linked from it, and the README links it.</summary>
public class DocsIndexTests
{
    [Fact]
    public void Every_page_of_the_docs_is_in_the_index_and_the_readme_links_the_index()
    {
        var checkout = SourceTree.Checkout();
        var docs = Path.Combine(checkout, "docs");
        var index = File.ReadAllText(Path.Combine(docs, "README.md"));

        var missing = Directory.GetFiles(docs, "*.md").Select(Path.GetFileName)
            .Where(page => page != "README.md" && !index.Contains($"]({page})", StringComparison.Ordinal))
            .ToList();

        Assert.True(missing.Count == 0, "docs/README.md does not link " + string.Join(", ", missing));
        Assert.Contains("](docs/README.md)", File.ReadAllText(Path.Combine(checkout, "README.md")), StringComparison.Ordinal);
    }
}
