using Duskwold.App;
using Duskwold.Engine.Platform;
using Duskwold.Server.Model;
using Duskwold.UI.Framework;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Core;

namespace Duskwold.Playthrough;

/// <summary>The player's account through damage to the device's files: the whole program headless, booted again on
/// one data folder against its embedded game server.</summary>
public sealed class AccountPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    private string PreferencesPath => Path.Combine(_device.DataPath, PreferenceStore.FileName);

    private string AccountFilePath => Path.Combine(_device.DataPath, LocalAccountFile.FileName);

    private string DatabasePath => Path.Combine(_device.DataPath, EmbeddedGameServer.DatabaseFile);

    private string AccountFileId => File.ReadAllText(AccountFilePath).Trim();

    /// <summary>The id with one hexadecimal digit changed (the last, or the one <paramref name="fromEnd"/> places from
    /// the end), as one flipped character in a file would.</summary>
    private static string Damaged(string id, int fromEnd = 1)
    {
        var at = id.Length - fromEnd;
        return id[..at] + (id[at] == '0' ? '1' : '0') + id[(at + 1)..];
    }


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
        Assert.Equal(PlayerDevice.CitiesWithoutClocks(saved), PlayerDevice.CitiesWithoutClocks(_device.LocalDocument()));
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

    /// <summary>Unix file modes: on Windows the data folder is the user's own.</summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_files_that_hold_the_players_id_are_readable_by_their_owner_alone()
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        _device.StartUntilUploaded();
        string[] files = [PreferencesPath, AccountFilePath, DatabasePath, Path.Combine(_device.DataPath, Duskwold.Platform.Analytics.AnalyticsLog.FileName)];
        Assert.All(files, file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));

        // files written by an earlier build, readable by everyone on the machine
        foreach (var file in files)
            File.SetUnixFileMode(file, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        _device.StartUntilSaved();

        Assert.All(files.Concat(Directory.GetFiles(_device.DataPath, EmbeddedGameServer.DatabaseFile + "-*")),
            file => Assert.Equal(ownerOnly, File.GetUnixFileMode(file)));
    }

    public enum DamagedCopy { Preferences, AccountFile }

    /// <summary>One changed character in one of the device's two copies of the id: the other copy logs in, the game
    /// goes on from the device's save, and the good id is written back over the damaged one.</summary>
    [Theory]
    [InlineData(DamagedCopy.Preferences)]
    [InlineData(DamagedCopy.AccountFile)]
    public void A_damaged_copy_of_the_id_gives_way_to_the_other_and_is_mended(DamagedCopy damaged)
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var accounts = Accounts;
        var cities = PlayerDevice.CitiesWithoutClocks(_device.LocalDocument());
        if (damaged == DamagedCopy.Preferences)
            _device.Preferences().SetString(LocalPlayerId.PreferenceKey, Damaged(user));
        else
            File.WriteAllText(AccountFilePath, Damaged(user));

        var boot = _device.StartUntilSaved();

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(user, _device.UserId);
        Assert.Equal(user, AccountFileId);
        Assert.Equal(accounts, Accounts);
        Assert.Equal(cities, PlayerDevice.CitiesWithoutClocks(_device.LocalDocument()));
        Assert.DoesNotContain("failed with code 400", boot.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_damaged_copies_of_the_id_are_both_kept_and_the_login_refusal_shown()
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var saved = File.ReadAllBytes(_device.LocalSavePath);
        var (inPreferences, inFile) = (Damaged(user), Damaged(user, fromEnd: 2));
        _device.Preferences().SetString(LocalPlayerId.PreferenceKey, inPreferences);
        File.WriteAllText(AccountFilePath, inFile);

        var boot = _device.Start(b => b.Output.Contains("failed with code 400", StringComparison.Ordinal) && b.Frames > 300);

        Assert.Equal(0, boot.ExitCode);
        Assert.Equal(inPreferences, _device.UserId);
        Assert.Equal(inFile, AccountFileId);
        Assert.Equal(saved, File.ReadAllBytes(_device.LocalSavePath));
        Assert.DoesNotContain("Registering", boot.Output, StringComparison.Ordinal);
    }

    public enum ServerLoss { Missing, Garbage }

    /// <summary>The server inside the program lost its database: the player's account is made again under the
    /// device's id, the game goes on from the device's save (which the server then holds), the loading screen says
    /// once what was lost, and a damaged file is kept.</summary>
    [Theory]
    [InlineData(ServerLoss.Missing)]
    [InlineData(ServerLoss.Garbage)]
    public void A_lost_server_database_is_made_again_from_the_device(ServerLoss loss)
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var cities = PlayerDevice.CitiesWithoutClocks(_device.LocalDocument());
        foreach (var file in Directory.GetFiles(_device.DataPath, EmbeddedGameServer.DatabaseFile + "*"))
            File.Delete(file);
        byte[] garbage = [.. "not a database, but what a disk fault left"u8];
        if (loss == ServerLoss.Garbage)
            File.WriteAllBytes(DatabasePath, garbage);

        using (var tour = new CityTour(_device.DataPath, _device.Clock))
        {
            tour.StepUntil(() => tour.TryFind(StartupProblemPresenter.AccountRemadeNotice) is not null, what: "the notice of what was lost");
            tour.Step(30);
            Assert.NotNull(tour.TryFind(LoadingScreen.NoticeName));
            tour.Tap(LoadingScreen.NoticeOkName);
            tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFind(LoadingScreen.NoticeName) is null
                && tour.Game<Duskwold.Server.Save.ISaveService>() is { IsSavingEnabled: true }, what: "play after the notice");
            tour.Step(60);
        }

        Assert.Equal(user, _device.UserId);
        Assert.Equal(user, AccountFileId);
        Assert.Equal(1, _device.Server<int>("SELECT COUNT(*) FROM users WHERE id_user = @p0 AND is_neighbour = 0", user));
        Assert.Equal(cities, PlayerDevice.CitiesWithoutClocks(_device.LocalDocument()));
        Assert.Equal(cities, PlayerDevice.CitiesWithoutClocks(JObject.Parse(_device.ServerCopy())));
        if (loss == ServerLoss.Garbage)
            Assert.Equal(garbage, File.ReadAllBytes(DatabasePath + ".damaged"));

        // said once: the next start has nothing to tell
        var again = _device.StartUntilSaved();
        Assert.DoesNotContain("made again", again.Output, StringComparison.Ordinal);
    }
}
