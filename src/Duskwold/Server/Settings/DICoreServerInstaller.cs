using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;
using Duskwold.Server.Session;

namespace Duskwold.Server.Settings;

/// <summary>
/// Binds the whole server connection: settings, clock, call engine and its events handler, signer,
/// downloader, call factory with the calls of the server's own areas (each area's installer, found by its
/// <see cref="ConnectionCallsAttribute"/>, binds its calls), user
/// call controller and geo-IP lookup.
/// The HTTP transport and the device clock can be given (tests give scripted ones).
/// </summary>
public class DICoreServerInstaller(CoreServerSettings settings) : Installer
{
    /// <summary>The installers of the connection's own calls, found once per process by their mark.</summary>
    public static readonly Lazy<Type[]> CallInstallers = new(() => FindCallInstallers(GameAssembly.Features));

    /// <summary>The classes among <paramref name="types"/> marked as the connection's calls, in their order.</summary>
    public static Type[] FindCallInstallers(IEnumerable<Type> types) =>
        GameAssembly.Ordered<ConnectionCallsAttribute, IInstaller>(types, mark => mark.Order);

    public bool BindUserModel { get; init; } = true;

    /// <summary>The HTTP transport; the platform's sockets when none is given.</summary>
    public HttpMessageHandler? Transport { get; init; }

    /// <summary>The device clock the server clock advances with.</summary>
    public TimeProvider DeviceClock { get; init; } = TimeProvider.System;

    public override void InstallBindings()
    {
        Container.BindInstance(settings).AsSingle();
        settings.ClearDecryptedData();
        Container.BindInstance(DeviceClock).AsSingle();
        Container.BindInstance(new HttpClient(Transport ?? new SocketsHttpHandler())
        {
            Timeout = TimeSpan.FromSeconds(settings.requestTimeoutSeconds),
        }).AsSingle();
        Container.BindInterfacesAndSelfTo<ServerTimeController>().AsSingle();
        Container.BindContextSystem<ServerTimeController>();
        Container.Bind<IWebCallScheduler>().To<WebCallDefaultScheduler>().AsSingle();
        Container.BindInterfacesAndSelfTo<WebCallJsonEngine>().AsSingle();
        Container.BindContextSystem<WebCallJsonEngine>();
        Container.BindInterfacesAndSelfTo<WebCallJsonEngineEventsHandler>().AsSingle().NonLazy();
        Container.Bind<ISecuritySigner>().FromInstance(new CallSecuritySigner(() => settings.serverHash)).AsSingle();
        Container.BindInterfacesAndSelfTo<GenericDownloader>().AsSingle();
        Container.Bind<CallFactory>().AsSingle().NonLazy();
        Container.Bind<CallSequence>().AsSingle();
        Container.Bind<IDeviceIdentity>().To<DesktopDeviceIdentity>().AsSingle();
        Container.Bind<IAuthenticationSystem>().To<DesktopAuthenticationSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<CallUserController>().AsSingle();
        Container.Install(new Analytics.AnalyticsServerInstaller());
        Container.BindInterfacesAndSelfTo<Push.PushMessagingController>().AsSingle();

        foreach (var calls in GameAssembly.Make<IInstaller>(CallInstallers.Value))
            Container.Install(calls);

        Container.Bind<ICallGeoIp>().To<CallGeoIp>().AsSingle();
        Container.Bind<GameVariableImageHelper>().AsSingle();
        if (BindUserModel)
            Container.Bind<UserModel>().AsSingle().NonLazy();
    }
}
