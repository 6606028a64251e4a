using System.Diagnostics.CodeAnalysis;

namespace Duskwold.Modules.Castle.Domain;

/// <summary>Which hero sits in a castle room.</summary>
public interface ICastleAssignedHeroService
{
    /// <summary>True with the hero's id when a hero is seated in the room; false with the empty string otherwise.</summary>
    bool TryGetAssignedHeroId(string castleRoomId, [NotNullWhen(true)] out string heroId);
}
