using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>One arcana as configured: its number, what a fusion makes of it and what the fusion costs.</summary>
public interface IWitchArcaneStaticModel
{
    string Id { get; }

    /// <summary>For a minor arcana the number in its id ("x3" is 3); 0 otherwise.</summary>
    int Number { get; }

    /// <summary>The arcana one fusion makes; empty when this one cannot be fused.</summary>
    string MergesIntoId { get; }

    /// <summary>Copies one fusion uses up.</summary>
    int MergeCost { get; }

    /// <summary>Astral essence one fusion costs.</summary>
    int ArcaneEssenceCost { get; }

    int Order { get; }

    eArcaneType ArcaneType { get; }

    bool CanBeMerged { get; }
}
