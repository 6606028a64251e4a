/*
 * Describes one rule: the owner may reach OwnerLevel once RequiredId, judged by its RequiredType,
 * meets RequiredLevel.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Game.Requirements.Domain;

public interface IRequirementStaticModel
{
    string Id { get; }

    string OwnerId { get; }

    string OwnerType { get; }

    int OwnerLevel { get; }

    string RequiredId { get; }

    eRequirementType RequiredType { get; }

    int RequiredLevel { get; }
}
