/*
 * Binds the save service for document type T as a single instance, along with the remote store,
 * clock, serializer and controller factory, and registers the save and load server calls.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Save;

namespace Duskwold.Server.Save;

/// <summary>The save pipeline for one document type.</summary>
public sealed class SaveCoreInstaller<T> : Installer where T : GamePersistentModelBase, new()
{
    public override void InstallBindings()
    {
        // Bound under its interfaces too, so a consumer can inject it without naming T.
        Container.BindInterfacesAndSelfTo<SaveService<T>>().AsSingle();
        Container.Bind<ISaveRemoteService>().To<SaveRemoteServiceCore>().AsSingle();
        Container.Bind<ISaveTimeReader>().To<SaveTimeReaderCore>().AsSingle();
        Container.Bind<GameSaveSerializerService<T>>().AsSingle();
        Container.Bind<SaveCoreAdapter>().AsSingle();
        Container.BindCallCreator<CallSaveData>();
        Container.BindCallCreator<CallLoadData>();
    }
}
