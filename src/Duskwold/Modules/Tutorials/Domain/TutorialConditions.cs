namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>A tutorial's two questions: has the player already done (or outgrown) what it teaches, and may it begin now.</summary>
public abstract class TutorialConditions
{
    /// <summary>The script of the tutorial these conditions sit on, given once when the tutorial is made; the
    /// conditions shared by several tutorials branch on it.</summary>
    public string FileName { get; set; } = "";

    public virtual bool ShouldBeCompleted() => false;

    public virtual bool ShouldStart() => true;
}
