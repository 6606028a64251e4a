/*
 * Immutable copy of one configuration row, built when the artifacts initialize.
 */
namespace Duskwold.Modules.Artifacts.Domain;

public sealed record ArtifactStaticModel(string Id, string Localization, string BonusId, string Icon, string IconBig, string CombatSkillId)
    : IArtifactStaticModel;
