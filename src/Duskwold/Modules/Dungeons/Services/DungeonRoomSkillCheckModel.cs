/*
 * Adds to a room the skill check it asks for and the result of the attempt, which DungeonModel
 * reads to decide whether the room may be completed and whether it pays. The base class's Save and
 * Load call the two overrides here to carry both through the record.
 */
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>A skill-check room: pending until its one attempt; always drawn as a mystery until entered.</summary>
public sealed class DungeonRoomSkillCheckModel : DungeonRoomModel, IDungeonRoomSkillCheckModel
{
    private readonly IDungeonSkillChecksRepository _skillChecks;

    public DungeonRoomSkillCheckModel(IDungeonRoomStaticModel staticModel, int variantIndex, IReadOnlyList<IDungeonLootItemModel> rewards,
        IDungeonSkillChecksRepository skillChecks) : base(staticModel, variantIndex, rewards)
    {
        _skillChecks = skillChecks;
        SkillCheckStaticModel = Variant.SkillCheck;
        // Set at creation, whatever the mystery draw decides; a later Load overwrites it with the
        // saved flag.
        IsMysteryRoom = true;
    }

    public eSkillCheckState State { get; private set; } = eSkillCheckState.Pending;

    public IDungeonRoomSkillCheckStaticModel? SkillCheckStaticModel { get; private set; }

    public void SetState(eSkillCheckState state) => State = state;

    protected override DungeonRoomSaveModel GenerateSaveModel() => new DungeonRoomSkillCheckSaveModel();

    protected override void SaveInternal(DungeonRoomSaveModel record)
    {
        // Without a check neither field is written, and LoadInternal then keeps the values from
        // construction.
        if (record is not DungeonRoomSkillCheckSaveModel skillCheck || SkillCheckStaticModel == null)
            return;
        skillCheck.skillCheckId = SkillCheckStaticModel.Id;
        skillCheck.skillCheckState = State.ToString();
    }

    protected override void LoadInternal(DungeonRoomSaveModel record)
    {
        if (record is not DungeonRoomSkillCheckSaveModel { skillCheckId: { } id } skillCheck)
            return;
        // The saved id wins over the variant's check, so a run keeps the check it was rolled with.
        SkillCheckStaticModel = _skillChecks.Find(id);
        State = EnumUtils.ParseSafe<eSkillCheckState>(skillCheck.skillCheckState);
    }
}
