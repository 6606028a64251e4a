namespace Duskwold.Modules.Attack.Persistence;

/// <summary>The save document's part for the raids; its members belong to that module.</summary>
public class AttackSaveModel
{
}
