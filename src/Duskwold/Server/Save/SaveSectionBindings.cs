using Duskwold.Engine.Injection;

namespace Duskwold.Server.Save;

public static class SaveSectionBindings
{
    /// <summary>Adds a feature's save section or load step to the save document; it runs where it declares
    /// (<see cref="SavePlaceAttribute"/>).</summary>
    public static void BindSaveSection<T>(this DiContainer container) where T : ISaveSection =>
        container.Bind<ISaveSection>().To<T>().AsSingle();
}
