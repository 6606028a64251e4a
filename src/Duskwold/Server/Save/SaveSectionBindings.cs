using Duskwold.Engine.Injection;

namespace Duskwold.Server.Save;

public static class SaveSectionBindings
{
    /// <summary>Adds a feature's save section or load step to the save document; the document's layout places it.</summary>
    public static void BindSaveSection<T>(this DiContainer container) where T : ISaveSection =>
        container.Bind<ISaveSection>().To<T>().AsSingle();
}
