using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

/// <summary>What a skill raises: an effect type, a target and the task it counts for.</summary>
public interface IHeroSkillEffectStaticModel
{
    eHeroSkillEffect Type { get; }

    string Target { get; }

    string TargetType { get; }

    eHeroTask Task { get; }
}
