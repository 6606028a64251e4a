using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Shell.Hud;

/// <summary>
/// A feature's start-up task that opens over the city once its welcome is over (the entry cinematic and the gifts the
/// main screens offer), chained after them in the order the features bound them; bound by the feature's screens in
/// their installer's ports, which run before the main screens bind their welcome.
/// </summary>
public sealed class CityWelcomeStep
{
    private readonly Func<SceneTaskContribution, SceneTaskContribution> _then;

    private CityWelcomeStep(Func<SceneTaskContribution, SceneTaskContribution> then) => _then = then;

    internal static CityWelcomeStep Of<T>() where T : Task, new() => new(chain => chain.Then<T>());

    /// <summary>Adds the step's task after the last of the welcome's chain.</summary>
    public SceneTaskContribution AppendTo(SceneTaskContribution welcome) => _then(welcome);
}

public static class CityWelcomeStepBindings
{
    /// <summary>Opens <typeparamref name="T"/> over the city once its welcome is over.</summary>
    public static void BindAfterCityWelcome<T>(this DiContainer container) where T : Task, new() =>
        container.BindInstance(CityWelcomeStep.Of<T>());
}
