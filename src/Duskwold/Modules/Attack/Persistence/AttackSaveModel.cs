namespace Duskwold.Modules.Attack.Persistence;

/// <summary>The save document's "attack" member: the raids the player has finished.</summary>
public class AttackSaveModel
{
    public int attacksDone;
}
