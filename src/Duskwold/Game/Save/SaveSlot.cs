using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>One member of the save document and how the section that owns it reads and writes it.</summary>
public abstract class SaveSlot(string key)
{
    public string Key { get; } = key;

    public abstract bool Accepts(ISaveSection section);

    public abstract void Save(ISaveSection section, DuskwoldGamePersistentModel document);

    public abstract ValueTask Load(ISaveSection section, DuskwoldGamePersistentModel document, SaveLoadContext context);

    public abstract void AfterLoad(ISaveSection section, DuskwoldGamePersistentModel document);
}
