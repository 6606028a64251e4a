using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Duskwold.Server.Settings;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Entities;

/// <summary>One device of the game, logged in to the entity server with the services under test bound.</summary>
public sealed class EntityClient : IDisposable
{
    private readonly ConnectionHarness _harness;

    public EntityClient(EntityServer server, params Installer[] installers) : this(server, (Func<HttpRequestMessage, bool>?)null, null, installers)
    {
    }

    /// <summary>A device on the engine the caller owns (a screen test's), else on its own headless one.</summary>
    public EntityClient(EntityServer server, Duskwold.Engine.EngineLoop? engine, params Installer[] installers) : this(server, (Func<HttpRequestMessage, bool>?)null, engine, installers)
    {
    }

    /// <summary>A device whose requests <paramref name="unreachable"/> names fail as if the server could not be
    /// reached.</summary>
    public EntityClient(EntityServer server, Func<HttpRequestMessage, bool>? unreachable, params Installer[] installers)
        : this(server, unreachable, null, installers)
    {
    }

    private EntityClient(EntityServer server, Func<HttpRequestMessage, bool>? unreachable, Duskwold.Engine.EngineLoop? engine, Installer[] installers)
    {
        var settings = new CoreServerSettings();
        settings.UseServer(server.BaseAddress);
        DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeSeconds(server.Clock.Now));
        _harness = new ConnectionHarness(new RecordingTransport(unreachable), settings, DeviceClock, installers: installers, engine: engine);
        var task = _harness.Container.InstantiateComponent<TaskLoginOrRegister>(new SceneObject("login"));
        task.TryStart();
        _harness.RunUntil(() => task.IsCompleted);
    }

    public ManualDeviceClock DeviceClock { get; }

    public ConnectionHarness Harness => _harness;

    public UserModel User => Resolve<UserModel>();

    public IGameDynamicModel Dynamic => Resolve<IGameDynamicModel>();

    public T Resolve<T>() => _harness.Resolve<T>();

    /// <summary>Steps frames until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done) => _harness.RunUntil(done, 20000);

    /// <summary>Gives the player a nick and returns the full nick the server made of it.</summary>
    public string Nick(string nick)
    {
        var call = _harness.Create<CallUpdateNick>();
        call.SetNick(nick);
        var answered = false;
        call.Call(_ => answered = true);
        RunUntil(() => answered);
        return User.nick.Value;
    }

    public void Dispose() => _harness.Dispose();
}
