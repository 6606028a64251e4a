/*
 * Carries one collection reward as an immutable type, id and amount, compared by value.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Services;

public sealed record CollectionReward(eRewardType Type, string Id, int Amount) : ICollectionReward;
