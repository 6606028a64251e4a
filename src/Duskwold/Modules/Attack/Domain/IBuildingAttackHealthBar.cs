namespace Duskwold.Modules.Attack.Domain;

/// <summary>The health bar over a standing village building.</summary>
public interface IBuildingAttackHealthBar
{
    void SetData(string buildingId);

    void Show();

    void Hide(Action<IBuildingAttackHealthBar> onComplete);

    void Refresh(float health, float maxHealth);
}
