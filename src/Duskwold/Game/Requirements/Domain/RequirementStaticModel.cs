/*
 * Carries one requirement row as a record, so rows with equal values compare equal.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Game.Requirements.Domain;

public sealed record RequirementStaticModel(string Id, string OwnerId, string OwnerType, int OwnerLevel, string RequiredId, eRequirementType RequiredType, int RequiredLevel)
    : IRequirementStaticModel;
