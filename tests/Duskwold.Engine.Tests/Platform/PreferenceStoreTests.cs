/*
 * Checks that a store of typed preferences survives reloads, damaged files and failed writes. Open
 * builds a new store over the same temporary folder, so a second call reads back what the first
 * one left on disk. Log lines are collected in _lines, which shows whether a load found damage or
 * a write failed. The test framework makes a new instance for each test, so folders and lines are
 * not shared.
 */
using Duskwold.Engine.Platform;

namespace Duskwold.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Created per test and removed with its contents in Dispose, so files set aside as damaged do
    /// not reach another test.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-prefs-").FullName;
    private readonly Log _log = new();
    private readonly List<LogEntry> _lines = [];

    public PreferenceStoreTests() => _log.MessageLogged += _lines.Add;

    private string FilePath => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ValuesSurviveAReloadAndKeepTheirTypes()
    {
        var store = Open();
        Assert.True(store.SetInt("Vrel_SessionCount", 3));
        Assert.True(store.SetFloat("MusicVolume", 0.25f));
        // A long value, followed by one with a non-ASCII letter and quotes that must be escaped in
        // the file.
        Assert.True(store.SetString("gdf", new string('x', 100_000)));
        Assert.True(store.SetString("geoip_data", "ö \"quoted\""));

        var reloaded = Open();

        Assert.Equal(3, reloaded.GetInt("Vrel_SessionCount"));
        Assert.Equal(0.25f, reloaded.GetFloat("MusicVolume"));
        Assert.Equal(100_000, reloaded.GetString("gdf").Length);
        Assert.Equal("ö \"quoted\"", reloaded.GetString("geoip_data"));
        // The key exists as an int, so reading it as a float gives the default and does not
        // convert the 3.
        Assert.Equal(1f, reloaded.GetFloat("Vrel_SessionCount", 1f));
        Assert.Equal(-1, reloaded.GetInt("absent", -1));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheKeyAndDeleteRemovesIt()
    {
        var store = Open();
        store.SetInt("key", 1);
        store.SetString("key", "one");
        store.SetInt("other", 2);
        store.DeleteKey("other");

        var reloaded = Open();

        Assert.Equal("one", reloaded.GetString("key"));
        // Setting the string removed the int stored under the same key, so the int read falls back
        // to 0.
        Assert.Equal(0, reloaded.GetInt("key"));
        Assert.False(reloaded.HasKey("other"));
    }

    // file text → the values that still read (key=value, "" for none)
    [Theory]
    [InlineData("{\"int\":{\"a\":1}", "a=1")]
    [InlineData("{\"string\":{\"lpid\":\"u-7\"},\"int\":{\"a\":\"text\",\"b\":2}}", "lpid=u-7,b=2")]
    [InlineData("{\"int\":{\"a\":1.5,\"b\":3},\"float\":{\"f\":\"x\"},\"string\":{\"s\":4,\"t\":\"ok\"}}", "b=3,t=ok")]
    [InlineData("{\"string\":{\"lpid\":\"u-7\",\"gdf\":\"{\\\"ha", "lpid=u-7")]
    [InlineData("{\"int\":[],\"string\":{\"lpid\":\"u-7\"}}", "lpid=u-7")]
    [InlineData("{\"int\":{\"a\":{\"deep\":1},\"b\":2}}", "b=2")]
    [InlineData("{\"int\":{\"a\":1}} trailing", "a=1")]
    [InlineData("[1,2,3]", "")]
    [InlineData("\u0000\u0001garbage", "")]
    public void ADamagedFileKeepsEveryValueThatStillReadsAndIsKeptAside(string content, string salvaged)
    {
        // The rows cover cut-off text, values of the wrong type, a section that is not an object,
        // trailing text and content with nothing to save. For the file cut inside "gdf", the
        // complete "lpid" before it must survive.
        File.WriteAllText(FilePath, content);

        var store = Open();

        var expected = salvaged.Length == 0 ? [] : salvaged.Split(',');
        foreach (var pair in expected)
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // A number in the row is read as an int and anything else as a string, which works
            // because the string values used here are not numeric.
            Assert.Equal(value, int.TryParse(value, out int number) ? store.GetInt(key).ToString() : store.GetString(key));
        }
        // The damaged text must be kept unchanged, including the parts that could not be read.
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains(".corrupt", StringComparison.Ordinal));
        var reloaded = Open();
        Assert.All(expected, pair => Assert.True(reloaded.HasKey(pair.Split('=')[0])));
        // Still one error after two loads: the first load must have left a file that the second
        // reads without finding damage.
        Assert.Single(_lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AnUnknownSectionIsNoDamage()
    {
        // Well-formed JSON with a section the store does not know must load without a log line or
        // a copy set aside.
        File.WriteAllText(FilePath, "{\"int\":{\"a\":1},\"later\":{\"x\":[1]},\"string\":{}}");

        Assert.Equal(1, Open().GetInt("a"));
        Assert.Empty(_lines);
        Assert.False(File.Exists(FilePath + ".corrupt"));
    }

    [Fact]
    public void EveryDamagedFileIsKeptAsideAndNoneOverwritesAnother()
    {
        File.WriteAllText(FilePath, "first damage");
        Open();
        File.WriteAllText(FilePath, "second damage");
        Open();

        Assert.Equal("first damage", File.ReadAllText(FilePath + ".corrupt"));
        // The first copy already has the plain name, so the second gets a number in its name and
        // does not replace it.
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(_folder, "preferences.json.2.corrupt")));
    }

    [Fact]
    public void WritesGoThroughATemporaryFileAndALeftOverOneIsHarmless()
    {
        var store = Open();
        store.SetInt("a", 1);
        // Imitates a write that broke off half-way. Loading must ignore this file, and the next
        // successful write must leave none behind.
        File.WriteAllText(FilePath + ".tmp", "{\"int\":{\"a\":");

        Assert.Equal(1, Open().GetInt("a"));
        Assert.True(store.SetInt("a", 2));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void AWriteThatFailsReportsFalseAndKeepsTheValueInMemory()
    {
        string blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        // The parent of the path is a file, so no folder can be made there and the write fails
        // whatever the user's permissions are.
        var store = new PreferenceStore(Path.Combine(blocked, PreferenceStore.FileName), _log);

        Assert.False(store.SetInt("a", 1));
        // The failed write is reported by the false result and a log line, while the running
        // program still sees the new value.
        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains(_lines, l => l.Message.Contains("could not write", StringComparison.Ordinal));
    }

    private PreferenceStore Open() => new(new DataFolder(_folder), _log);
}
