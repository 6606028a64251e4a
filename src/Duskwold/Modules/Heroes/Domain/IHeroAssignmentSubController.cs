
namespace Duskwold.Modules.Heroes.Domain;

/// <summary>The one job a hero does: a castle room, an adventure or a dungeon.</summary>
public interface IHeroAssignmentSubController
{
    bool HasAssignment { get; }

    eHeroAssignment AssignmentType { get; }

    string? AssignmentId { get; }
}
