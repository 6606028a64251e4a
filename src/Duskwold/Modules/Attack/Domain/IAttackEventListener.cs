namespace Duskwold.Modules.Attack.Domain;

/// <summary>What a raid tells as it goes.</summary>
public interface IAttackEventListener
{
    void OnAttackReady();

    void OnRefillAttack();

    void OnBuildingWithChestDestroyed(IAttackModel attackModel, IBuildingAttackModel buildingModel);

    void OnBuildingAttacked(IAttackModel attackModel, IBuildingAttackModel buildingModel, KeyValuePair<string, double> loot);

    void OnBuildingDestroyed(IBuildingAttackModel buildingModel);

    void OnAttackCompleted(bool shouldShowVideoPopup);

    void OnAttackFinished();
}
