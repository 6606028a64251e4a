using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;

namespace Duskwold.Tests.Server;

public class StaticModelTests
{
    private const string Bundle = """{"gameData":{"resources":{"gems":{"id":"gems","premium":true},"gold":{"id":"gold"}},"config":{"config":{"id":"config"}}}}""";

    private static string Md5(string text) => new CallSecuritySigner("").Md5(text);

    private sealed class Target(IGameStaticModel model)
    {
        public IGameStaticModel gameData = model;
    }

    private sealed class AskedBundles(string? text) : IBuiltInBundleSource
    {
        public List<string> Asked { get; } = [];

        public string? Read(string bundleName)
        {
            Asked.Add(bundleName);
            return text;
        }
    }

    [Fact]
    public void Every_lookup_of_a_missing_row_reports_it_and_gives_null()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var model = harness.Resolve<IGameStaticModel>();

        Assert.Null(model.GetResource("wood"));
        Assert.Null(model.GetResource("wood"));
        Assert.Null(model.GetConfiguration());
        Assert.Null(model.GetPremiumResourceId());
        Assert.Equal("", model.GetCrc("x"));

        var missing = harness.Analytics.Errors.Where(e => e.Name == "MISSING_STATIC").ToList();
        Assert.Equal(4, missing.Count);
        Assert.All(missing, e => Assert.Equal(ESeverity.Critical, e.Severity));
        Assert.Equal("Missing static of type Resource with id wood", missing[0].Message);
        Assert.Equal("Missing static of type Configuration with id config", missing[2].Message);
    }

    [Fact]
    public void A_downloaded_bundle_is_used_and_cached_only_when_it_parses_and_matches_its_checksum()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), builtInBundles: new AskedBundles(null));
        var model = harness.Resolve<IGameStaticModel>();
        var target = new Target(model);

        Assert.False(model.SetAndSave(target, "b1", "0123456789abcdef0123456789abcdef", Bundle));
        Assert.False(harness.Preferences.HasKey("gdf"));

        Assert.True(model.SetAndSave(target, "b1", Md5(Bundle), Bundle));
        Assert.Equal("gems", model.GetPremiumResourceId());
        Assert.Equal(Bundle, harness.Preferences.GetString("gdf"));

        const string broken = """{"gameData":{"resources":""";
        Assert.False(model.SetAndSave(target, "b2", Md5(broken), broken));
        Assert.Equal(("b1", Bundle), (harness.Preferences.GetString("gdbn"), harness.Preferences.GetString("gdf")));

        Assert.True(model.UseBundleInCache(target, "b1", Md5(Bundle)));
        Assert.False(model.UseBundleInCache(target, "b2", Md5(Bundle)));
    }

    [Fact]
    public void An_enciphered_built_in_copy_is_looked_up_with_its_suffix_and_deciphered()
    {
        var settings = new CoreServerSettings { EncryptedBundle = true };
        var enciphered = settings.EncryptWithCallCipher(Bundle);
        var builtIn = new AskedBundles(enciphered);
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), settings, builtInBundles: builtIn);
        var model = harness.Resolve<IGameStaticModel>();

        Assert.True(model.UseBundleInCache(new Target(model), "b1", Md5(Bundle)));
        Assert.Equal(["b1-v2"], builtIn.Asked);
        Assert.NotNull(model.GetResource("gold"));
    }
}
