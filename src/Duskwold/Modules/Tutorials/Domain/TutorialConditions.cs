namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>A tutorial's two questions: has the player already done (or outgrown) what it teaches, and may it begin now.</summary>
public abstract class TutorialConditions
{
    public virtual bool ShouldBeCompleted() => false;

    public virtual bool ShouldStart() => true;
}
