namespace Duskwold.Modules.VisualBattle.Domain;

public interface IVisualArmyControllerFactory
{
    /// <summary>A new army of that id with its services; the caller initialises it.</summary>
    IVisualArmyController CreateArmyController(string id);
}
