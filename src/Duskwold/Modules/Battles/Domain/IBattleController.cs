namespace Duskwold.Modules.Battles.Domain;

/// <summary>The event battle being fought, with its enemy army as earlier attempts left it.</summary>
public interface IBattleController
{
    IBattleModel Model { get; }

    IArmyController EnemyArmy { get; }
}
