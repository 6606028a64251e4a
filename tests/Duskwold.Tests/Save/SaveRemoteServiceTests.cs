/*
 * Exercises the remote save service over real HTTP against a local game server that starts before
 * each test and stops after it. RegisteredDevice builds a client whose login has already finished,
 * and Run turns the success and error callbacks of one operation into a single string that the
 * tests compare. The two address tests call StaticStoreAddress directly and send no request.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Save;
using Duskwold.Server.Save;
using Duskwold.Server.Session;
using Duskwold.Server.Settings;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Save;

/// <summary>The server copy's round trips against the real local game server, after a real register.</summary>
[Collection(ServerRoundTripCollection.Name)]
public class SaveRemoteServiceTests : IAsyncLifetime
{
    private LocalGameServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalGameServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The tune action runs after UseServer, so a test can override an address that UseServer has
    /// set. The harness is returned only once the login task has completed, because the save calls
    /// are made for a registered player.
    /// </summary>
    private ConnectionHarness RegisteredDevice(Action<CoreServerSettings>? tune = null)
    {
        var settings = new CoreServerSettings();
        settings.UseServer(_server.BaseAddress);
        tune?.Invoke(settings);
        var harness = new ConnectionHarness(new SocketsHttpHandler(), settings, bindings: container =>
        {
            container.Bind<CallCreator<CallSaveData>>().AsSingle().NonLazy();
            container.Bind<CallCreator<CallLoadData>>().AsSingle().NonLazy();
            container.Bind<SaveRemoteServiceCore>().AsSingle();
        });
        harness.Container.Resolve<CallCreator<CallSaveData>>();
        harness.Container.Resolve<CallCreator<CallLoadData>>();
        var login = harness.Container.InstantiateComponent<TaskLoginOrRegister>(new SceneObject("login"));
        login.TryStart();
        harness.RunUntil(() => login.IsCompleted);
        return harness;
    }

    /// <summary>
    /// Null means that neither callback has come yet, so a success with empty text still has to
    /// give a non-null outcome, "ok ".
    /// </summary>
    private static string Run(ConnectionHarness harness, Action<Action<string>, Action<string>> operation)
    {
        string? outcome = null;
        operation(text => outcome = "ok " + text, error => outcome = "error " + error);
        harness.RunUntil(() => outcome != null);
        return outcome!;
    }

    [Fact]
    public void A_copy_sent_comes_back_from_the_static_store_and_from_the_load_call()
    {
        using var device = RegisteredDevice();
        var remote = device.Resolve<SaveRemoteServiceCore>();
        const string document = "{\"timestamp\":1234,\"version\":9,\"dig\":\"é\"}";

        Assert.Equal("ok ", Run(device, (ok, error) => remote.Save("Save", document, () => ok(""), error)));

        Assert.Equal("ok " + document, Run(device, (ok, error) => remote.LoadWebRequest("Save", ok, error)));
        Assert.Equal("ok " + document, Run(device, (ok, error) => remote.LoadServerCall("Save", ok, error)));
    }

    [Fact]
    public void Failures_name_their_source_and_code()
    {
        // Only the static store is pointed at a dead address. The load call still reaches the real
        // server, where this new device has saved nothing, so the two errors come from different
        // causes.
        using var device = RegisteredDevice(settings => settings.S3URL = "http://127.0.0.1:9/static/");
        var remote = device.Resolve<SaveRemoteServiceCore>();

        Assert.StartsWith("error #Save# LOAD CALL ERROR CODE: ", Run(device, (ok, error) => remote.LoadServerCall("Save", ok, error)));
        Assert.StartsWith("error #Save# Static store download failed", Run(device, (ok, error) => remote.LoadWebRequest("Save", ok, error)));
        Assert.StartsWith("error #Save# SAVE CALL ERROR CODE: ",
            Run(device, (ok, error) => remote.Save("Save", "not a document", () => ok(""), error)));
    }

    /// <summary>
    /// The user id loses its "index" prefix, and its first one to four characters name the folders:
    /// 1234567 gives 1, 12, 123, 1234. Escaping comes after the cut, so "12a/" becomes 12a%2F and
    /// the slash opens no extra folder.
    /// </summary>
    [Theory]
    [InlineData("index1234567", "http://s/index/user_data/1/12/123/1234/index1234567/Save")]
    [InlineData("index12a/b", "http://s/index/user_data/1/12/12a/12a%2F/index12a%2Fb/Save")]
    public void The_static_store_address_spreads_copies_over_prefix_folders(string userId, string expected)
    {
        var address = StaticStoreAddress.For("http://s/", "index", userId, "Save");

        Assert.Equal(expected.Replace("/user_data/", StaticStoreAddress.UserDataFolder), address);
    }

    /// <summary>
    /// Without its prefix "index123" leaves "123", one character short of the four that the deepest
    /// prefix folder takes.
    /// </summary>
    [Fact]
    public void A_user_id_too_short_for_the_prefixes_is_refused()
    {
        Assert.Throws<ArgumentException>(() => StaticStoreAddress.For("http://s/", "index", "index123", "Save"));
    }
}
