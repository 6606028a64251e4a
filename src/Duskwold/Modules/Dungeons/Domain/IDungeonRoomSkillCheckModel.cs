using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A skill-check room: attempted once, then successful or failed.</summary>
public interface IDungeonRoomSkillCheckModel : IDungeonRoomModel
{
    eSkillCheckState State { get; }

    void SetState(eSkillCheckState state);

    IDungeonRoomSkillCheckStaticModel? SkillCheckStaticModel { get; }
}
