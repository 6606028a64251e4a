using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.UseCases;

/// <summary>Builds the daily generators at every city entry and drops them at its end; they have no tick.</summary>
public sealed class DailyGeneratorsGameUseCases(IDailyGeneratorsSystem system) : IDailyGeneratorsGameService
{
    public void Initialize() => system.Initialize();

    public void Dispose() => system.Dispose();
}
