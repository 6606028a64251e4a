namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The event battles: each enemy unit is in the catalogue, named once, with an amount of at least 1 beside it; a
/// fight has a time limit, no negative points or heroes, and its name's text.
/// </summary>
public sealed class EventBattleRules : IContentRule
{
    public const string Sheet = "BATTLES";

    public void Check(ContentCheckContext context)
    {
        foreach (var (id, battle) in context.Rows(context.Model.battles, "battles"))
        {
            context.Paired("battles", id, "enemyUnits", battle.enemy_units.Count, "amounts", battle.amounts.Count);
            context.NoRepeats("battles", id, "enemyUnits", battle.enemy_units);
            foreach (var unit in battle.enemy_units)
                context.Exists("battles", id, "enemyUnits", unit, context.Model.units, "units");
            if (battle.amounts.Any(amount => amount < 1))
                context.Fail("battles", id, "amounts", "every enemy unit comes at least one strong");
            if (battle.duration < 1)
                context.Fail("battles", id, "duration", "a fight has a time limit of at least a second");
            if (battle.victory_points < 0 || battle.max_heroes < 0)
                context.Fail("battles", id, battle.victory_points < 0 ? "victoryPoints" : "max_heroes", "neither the points nor the heroes can be negative");
            context.Text("battles", id, "battle_name", Sheet, "UI_BATTLE_TYPE_" + battle.battle_name.ToUpperInvariant());
        }
    }
}
