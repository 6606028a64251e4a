using Duskwold.Engine.Injection;

namespace Duskwold.Server.Save;

/// <summary>The save pipeline for one document type.</summary>
public sealed class SaveCoreInstaller<T> : Installer where T : GamePersistentModelBase, new()
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SaveService<T>>().AsSingle();
        Container.Bind<ISaveTimeReader>().To<SaveTimeReaderCore>().AsSingle();
        Container.Bind<GameSaveSerializerService<T>>().AsSingle();
        Container.Bind<SaveCoreAdapter>().AsSingle();
    }
}
