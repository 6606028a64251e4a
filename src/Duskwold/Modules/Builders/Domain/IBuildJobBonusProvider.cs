namespace Duskwold.Modules.Builders.Domain;

/// <summary>The speed multiplier of a build job, read on every use.</summary>
public interface IBuildJobBonusProvider
{
    float Bonus { get; }
}
