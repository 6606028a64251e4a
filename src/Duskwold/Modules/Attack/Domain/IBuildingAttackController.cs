namespace Duskwold.Modules.Attack.Domain;

/// <summary>One village building during a raid: its health, its view and the loot a tap takes from it.</summary>
public interface IBuildingAttackController
{
    IBuildingAttackModel Model { get; }

    void SetInitialState(float health, int tierIndex);

    /// <summary>Damages the building and answers the loot of the tap.</summary>
    KeyValuePair<string, double> TakeDamage(float damage);

    /// <summary>Gives back its marker and health bar and lets its view go.</summary>
    void Dispose();
}
