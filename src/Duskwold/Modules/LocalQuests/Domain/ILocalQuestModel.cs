namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>The state of one quest: claimed, the statistic value that counts as no progress, and the value read at the
/// last refresh.</summary>
public interface ILocalQuestModel
{
    ILocalQuestStaticModel StaticModel { get; }

    bool IsClaimed { get; }

    double StartValue { get; }

    double CurrentValueRaw { get; }
}
