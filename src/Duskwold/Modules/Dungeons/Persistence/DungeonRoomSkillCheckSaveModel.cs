namespace Duskwold.Modules.Dungeons.Persistence;

public class DungeonRoomSkillCheckSaveModel : DungeonRoomSaveModel
{
    public const string TypeTag = "DungeonRoomSkillCheck";

    public string? skillCheckId;

    /// <summary>The check's state by name ("Pending", "Successful", "Failure").</summary>
    public string? skillCheckState;
}
