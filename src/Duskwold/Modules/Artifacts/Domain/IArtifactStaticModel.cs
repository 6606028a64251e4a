namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>A relic of the weekly event: its texts, icons, global bonus and battle skill.</summary>
public interface IArtifactStaticModel
{
    string Id { get; }

    string Localization { get; }

    string BonusId { get; }

    string Icon { get; }

    string IconBig { get; }

    string CombatSkillId { get; }
}
