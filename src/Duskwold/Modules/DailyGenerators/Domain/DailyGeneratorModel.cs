namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>A generator's state: whether it was once found unlocked during this city visit.</summary>
public sealed class DailyGeneratorModel(IDailyGeneratorStaticModel staticModel) : IDailyGeneratorModel
{
    public IDailyGeneratorStaticModel StaticModel { get; } = staticModel;

    public bool IsUnlockedCached { get; set; }
}
