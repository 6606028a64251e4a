namespace Duskwold.Modules.Attack.Domain;

/// <summary>What a raid tells as it goes.</summary>
public interface IAttackEventListener
{
    /// <summary>The village stands and the taps are counted; <paramref name="firstStanding"/> is the building a first
    /// tap is aimed at, none when nothing stands.</summary>
    void OnAttackReady(IBuildingAttackModel? firstStanding);

    void OnRefillAttack();

    void OnBuildingWithChestDestroyed(IAttackModel attackModel, IBuildingAttackModel buildingModel);

    void OnBuildingAttacked(IAttackModel attackModel, IBuildingAttackModel buildingModel, KeyValuePair<string, double> loot);

    void OnBuildingDestroyed(IBuildingAttackModel buildingModel);

    void OnAttackCompleted(bool shouldShowVideoPopup);

    void OnAttackFinished();
}
