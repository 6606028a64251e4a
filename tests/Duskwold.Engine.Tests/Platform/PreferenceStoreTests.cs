using Duskwold.Engine.Platform;

namespace Duskwold.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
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
        Assert.True(store.SetString("gdf", new string('x', 100_000)));
        Assert.True(store.SetString("geoip_data", "ö \"quoted\""));

        var reloaded = Open();

        Assert.Equal(3, reloaded.GetInt("Vrel_SessionCount"));
        Assert.Equal(0.25f, reloaded.GetFloat("MusicVolume"));
        Assert.Equal(100_000, reloaded.GetString("gdf").Length);
        Assert.Equal("ö \"quoted\"", reloaded.GetString("geoip_data"));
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
        Assert.Equal(0, reloaded.GetInt("key"));
        Assert.False(reloaded.HasKey("other"));
    }

    [Theory]
    [InlineData("{\"int\":{\"a\":1}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("{\"int\":[]}")]
    [InlineData("\u0000\u0001garbage")]
    public void ACorruptFileIsLoggedKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains(".corrupt", StringComparison.Ordinal));
        Assert.True(store.SetInt("a", 5));
        Assert.Equal(5, Open().GetInt("a"));
    }

    [Fact]
    public void WritesGoThroughATemporaryFileAndALeftOverOneIsHarmless()
    {
        var store = Open();
        store.SetInt("a", 1);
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
        var store = new PreferenceStore(Path.Combine(blocked, PreferenceStore.FileName), _log);

        Assert.False(store.SetInt("a", 1));
        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains(_lines, l => l.Message.Contains("could not write", StringComparison.Ordinal));
    }

    private PreferenceStore Open() => new(new DataFolder(_folder), _log);
}
