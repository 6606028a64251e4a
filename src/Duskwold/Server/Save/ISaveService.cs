namespace Duskwold.Server.Save;

public interface ISaveService
{
    bool IsSavingEnabled { get; set; }

    /// <summary>Set while a load runs, including while the loaded document is pushed into the modules; saves
    /// requested meanwhile are ignored.</summary>
    bool IsLoading { get; set; }

    /// <summary>Why no save may be written in this run; <see cref="eSavingBlock.None"/> while saving is allowed.</summary>
    eSavingBlock SavingBlocked { get; }

    void Initialize();

    void Load(ISaveDataEventListener? listener);

    void Save(ISaveDataEventListener? listener = null);

    void ForceSaveInRemote(ISaveDataEventListener? listener = null);

    /// <summary>Finishes the local writes still on the worker and reports them now, which sends the server copies they
    /// are due: the quit does, also while saving is off (on the way to another village, the save naming it).</summary>
    void FinishWrites();

    TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase;

    TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase;
}
