namespace Duskwold.Modules.Battles.Domain;

/// <summary>One configured event battle.</summary>
public interface IBattleStaticModel
{
    string Id { get; }

    int VictoryPoints { get; }

    /// <summary>The enemy's units and amounts as configured, in the row's order.</summary>
    IReadOnlyList<KeyValuePair<string, long>> EnemyUnits { get; }

    string VisualSceneId { get; }

    string Name { get; }

    /// <summary>Seconds.</summary>
    int Duration { get; }

    int MaxHeroes { get; }
}
