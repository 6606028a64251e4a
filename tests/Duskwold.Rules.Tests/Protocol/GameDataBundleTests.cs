using Duskwold.Rules.Protocol;

namespace Duskwold.Rules.Tests.Protocol;

public class GameDataBundleTests
{
    /// <summary>Table files, as "file|json" pairs joined by "¦": what the server's bundle and the client's copy are
    /// assembled from.</summary>
    [Theory]
    // Values of every kind, as a table's tree writes them back: numbers in their written form, dates as the reader
    // takes them, escapes undone, empty and nested containers.
    [InlineData("a.json|{\"r\":{\"n\":1.0,\"e\":1e3,\"f\":1.50,\"z\":-0.0,\"big\":123456789012345678901234567890,\"small\":1E-7,\"l\":9223372036854775807}}")]
    [InlineData("a.json|{\"d\":\"2024-01-01T00:00:00\",\"u\":\"2024-01-01T00:00:00Z\",\"o\":\"2024-01-01T00:00:00+02:00\",\"day\":\"2024-01-01\"}")]
    [InlineData("a.json|{\"s\":\"\\u00e9\\/\\n\\t\\\"\\\\ \\u0001 <>&'\",\"lone\":\"\\ud800\"}")]
    [InlineData("a.json|{\"a\":{},\"b\":[],\"c\":[{}],\"d\":null,\"e\":true,\"f\":false,\"g\":[1,[2,[3]]],\"h\":NaN,\"i\":undefined}")]
    [InlineData("b.json|{\"x\":{\"id\":\"x\"}}¦a.json|{\n  \"y\": [ 1, 2 ],\n  'q': 'single', bare: 2\n}¦c.json|{}")]
    // What a tree reads otherwise than token for token: comments it drops, a name given twice in one object (the
    // later value in the earlier place), a constructor, a comment after the table's object, two files of one table.
    [InlineData("a.json|{\"a\": /* c */ 1, // line\n \"b\":[1,/*x*/2]}")]
    [InlineData("a.json|{\"r\":{\"a\":1,\"b\":2,\"a\":3},\"s\":{\"a\":4}}")]
    [InlineData("a.json|{\"r\":[{\"a\":1},{\"a\":2}],\"a\":0}¦b.json|{\"a\":1,\"a\":2}")]
    [InlineData("a.json|{\"d\":new Date(123)}")]
    [InlineData("a.json|{\"a\":1} // done")]
    [InlineData("a.json|{\"a\":1}¦a.JSON|{\"a\":2}")]
    public void The_text_alone_is_the_text_of_the_whole_bundle(string tables)
    {
        var files = Files(tables);

        Assert.Equal(GameDataBundle.FromTables("bundle", Opened(files)).Text, GameDataBundle.AssembleText(Opened(files)));
    }

    [Theory]
    [InlineData("a.json|{\"a\":1}¦b.json|[1,2]")]
    [InlineData("a.json|{\"a\":1}¦b.json|/* first */ {\"a\":1}")]
    [InlineData("a.json|{\"a\":1}¦b.json|")]
    [InlineData("a.json|{\"a\":{\"b\":1}")]
    [InlineData("a.json|{\"a\":1} {\"b\":2}")]
    [InlineData("a.json|{\"a\":1,}x")]
    public void A_table_that_is_not_an_object_fails_the_text_alone_as_it_fails_the_bundle(string tables)
    {
        var files = Files(tables);

        var bundle = Assert.Throws<InvalidDataException>(() => GameDataBundle.FromTables("bundle", Opened(files)));
        var text = Assert.Throws<InvalidDataException>(() => GameDataBundle.AssembleText(Opened(files)));
        Assert.Equal(bundle.Message, text.Message);
    }

    private static IEnumerable<(string FileName, Func<TextReader> Open)> Opened((string FileName, string Json)[] files) =>
        files.Select(file => (file.FileName, (Func<TextReader>)(() => new StringReader(file.Json))));

    private static (string FileName, string Json)[] Files(string tables) =>
        [.. tables.Split('¦').Select(file => file.Split('|', 2)).Select(parts => (parts[0], parts[1]))];
}
