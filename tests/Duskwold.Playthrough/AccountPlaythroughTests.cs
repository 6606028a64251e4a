using Duskwold.Engine.Platform;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>The player's account through damage to the device's files: the whole program headless, booted again on
/// one data folder against its embedded game server.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class AccountPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    private string PreferencesPath => Path.Combine(_device.DataPath, PreferenceStore.FileName);

    private int Accounts => _device.Server<int>("SELECT COUNT(*) FROM users");

    public static TheoryData<string> Damage => new()
    {
        // one value of the wrong type beside a good id
        "{\"int\":{\"LAST_SERVER_SAVE_TIME\":\"soon\"},\"string\":{\"lpid\":\"<id>\"}}",
        // the file cut off in the middle
        "{\"string\":{\"gdf\":\"{\\\"config\\\":",
        // not a preferences file at all
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_preferences_keep_the_account_and_the_game(string damage)
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var accounts = Accounts;
        var saved = _device.LocalDocument();
        File.WriteAllText(PreferencesPath, damage.Replace("<id>", user, StringComparison.Ordinal));

        var boot = _device.StartUntilSaved();

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(user, _device.UserId);
        Assert.Equal(accounts, Accounts);
        Assert.True(File.Exists(PreferencesPath + ".corrupt"));
        Assert.Equal(PlayerDevice.WithoutClocks(new JObject { ["cities"] = saved["cities"]!.DeepClone() }),
            PlayerDevice.WithoutClocks(new JObject { ["cities"] = _device.LocalDocument()["cities"]!.DeepClone() }));
    }

    [Fact]
    public void Lost_preferences_log_in_to_the_same_account()
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var accounts = Accounts;
        File.Delete(PreferencesPath);

        var boot = _device.StartUntilSaved();

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(user, _device.UserId);
        Assert.Equal(accounts, Accounts);
        Assert.Contains("taken back from", boot.Output, StringComparison.Ordinal);
    }
}
