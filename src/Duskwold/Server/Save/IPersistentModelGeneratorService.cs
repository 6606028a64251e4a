namespace Duskwold.Server.Save;

public interface IPersistentModelGeneratorService<T> where T : GamePersistentModelBase
{
    /// <summary>Fills the live document from the modules and returns it.</summary>
    T GeneratePersistentModel();

    /// <summary>A new document for a new player.</summary>
    T CreateNewPersistentModel();
}
