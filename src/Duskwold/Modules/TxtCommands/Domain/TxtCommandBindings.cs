using Duskwold.Engine.Injection;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>How a module adds a script command: under its id, a new instance for every line that names it.</summary>
public static class TxtCommandBindings
{
    public static void BindTxtCommand<T>(this DiContainer container, string id) where T : TxtCommandBase =>
        container.Bind<TxtCommandBase>().WithId(id).To<T>().AsTransient();
}
