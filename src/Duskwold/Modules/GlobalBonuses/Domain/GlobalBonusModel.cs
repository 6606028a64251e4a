namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>A global bonus holds no state of its own: its level is its owner's, read live.</summary>
public sealed class GlobalBonusModel(IGlobalBonusStaticModel staticModel) : IGlobalBonusModel
{
    public IGlobalBonusStaticModel StaticModel { get; } = staticModel;
}
