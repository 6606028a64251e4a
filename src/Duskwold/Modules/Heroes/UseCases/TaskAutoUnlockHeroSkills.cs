using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Heroes.UseCases;

/// <summary>
/// Start-up, once the tiers are in step: every owned hero learns the free skills its tier allows (a free skill the
/// configuration gained after the hero rose, or one an older save never learnt), one level each.
/// </summary>
public sealed class TaskAutoUnlockHeroSkills : Task
{
    [Inject] private IHeroesSystem _heroes = null!;

    protected override void DoStart()
    {
        LearnFreeSkills(_heroes.Heroes);
        Complete();
    }

    public static void LearnFreeSkills(IEnumerable<IHeroController> heroes)
    {
        foreach (var hero in heroes)
        {
            if (hero.Model.IsUnlocked)
                hero.Skills.TryAutoUnlockSkills();
        }
    }
}
