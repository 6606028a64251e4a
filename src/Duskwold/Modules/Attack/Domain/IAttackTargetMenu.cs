namespace Duskwold.Modules.Attack.Domain;

/// <summary>The raid's choice of target on the world map (answered by the raid's screens): hides every open menu, then shows the targets.</summary>
public interface IAttackTargetMenu
{
    void ShowMenu(AttackData data);
}
