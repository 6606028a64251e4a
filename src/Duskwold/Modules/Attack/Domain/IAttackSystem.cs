using Duskwold.Modules.Attack.Persistence;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>
/// A raid on a neighbouring village: started from a chosen target, a series of taps that damage its buildings and
/// loot them, perhaps a second series after a video, then the summary's grant and the way home.
/// </summary>
public interface IAttackSystem
{
    /// <summary>The raid under way, or null.</summary>
    IAttackModel? Model { get; }

    /// <summary>A raid is running, from its start until its end is accepted.</summary>
    bool IsAttackPhase { get; }

    IBuildingAttackController? Create(string id);

    /// <summary>Starts a raid; refused (false) while another one is entering or running.</summary>
    bool StartAttack(StartAttackData startData);

    /// <summary>Lays out the village and the taps once its scene stands: the midway step of entering.</summary>
    void ResetAttack();

    /// <summary>A second series of taps after the video; the village and the loot stay.</summary>
    void RefillAttacks(int amount);

    /// <summary>One tap of damage on that building.</summary>
    void AttackBuilding(string buildingId);

    /// <summary>Counts the raid as done and saves, once per raid; the summary calls it as soon as it has granted the loot.</summary>
    void AcceptAttackEnd();

    /// <summary>Ends the raid (accepting it first if need be) and leaves the village.</summary>
    void FinishAttack();

    /// <summary>Drops the raid and its village's controllers: the midway step of leaving.</summary>
    void Dispose();

    void Load(AttackSaveModel? saveModel);

    AttackSaveModel Save();
}
