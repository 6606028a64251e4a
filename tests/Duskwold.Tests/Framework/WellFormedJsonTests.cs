/*
 * Checks that WellFormedJson.Check rejects broken text and spends no second parse on text it
 * already knows. What a check costs is read from the bytes the current thread allocates, since a
 * parse has to allocate and a recognised text does not. Written is the other way in: it registers
 * text the JSON writer produced, so that a later Check lets it pass.
 */
using Duskwold.Framework.Json;
using Duskwold.Server.Model;
using Newtonsoft.Json;

namespace Duskwold.Tests.Framework;

public sealed class WellFormedJsonTests
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"resources\": {\"gold\": {\"id\": \"gold\"}")]
    [InlineData("{\"resources\": {}} trailing")]
    [InlineData("<html><body>502</body></html>")]
    public void A_text_that_is_not_json_fails_every_time_it_is_checked(string text)
    {
        Assert.Throws<JsonReaderException>(() => WellFormedJson.Check(text));
        // The second call guards against a failed text being remembered as checked.
        Assert.Throws<JsonReaderException>(() => WellFormedJson.Check(text));
    }

    [Fact]
    public void The_built_in_game_data_is_not_parsed_again_and_an_equal_copy_is()
    {
        var text = new EmbeddedBundleSource().Read("duskwold_gamedata")!;
        // Building a string from a span gives a new instance with equal characters, so the copy
        // tells recognition by instance from recognition by content.
        var copy = new string(text.AsSpan());
        WellFormedJson.Check(text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        WellFormedJson.Check(text);
        var again = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        WellFormedJson.Check(copy);
        var copied = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, again);
        // A whole parse of the data makes its tokens: far more than the text's own size.
        Assert.True(copied > text.Length, $"the copy's check allocated {copied} bytes for a text of {text.Length} characters");
    }

    [Fact]
    public void The_built_in_game_data_is_passed_as_assembled_and_so_is_what_the_writer_made()
    {
        var written = JsonConvert.SerializeObject(Enumerable.Range(0, 200).ToDictionary(i => "row" + i, i => new { id = i, name = "n" + i }));
        WellFormedJson.Written(written);
        var builtIn = new EmbeddedBundleSource().Read("duskwold_gamedata")!;

        // Counting starts once both texts exist, so that making them is not charged to the checks.
        var before = GC.GetAllocatedBytesForCurrentThread();
        WellFormedJson.Check(written);
        WellFormedJson.Check(builtIn);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
