using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <param name="read">The member as the document holds it.</param>
/// <param name="write">Sets the member.</param>
/// <param name="readForLoad">What a load hands the section, when it differs from the member (an older document's
/// form moved into the current one).</param>
public sealed class SaveSlot<TModel>(
    string key,
    Func<DuskwoldGamePersistentModel, TModel?> read,
    Action<DuskwoldGamePersistentModel, TModel?> write,
    Func<DuskwoldGamePersistentModel, TModel?>? readForLoad = null) : SaveSlot(key) where TModel : class
{
    public override bool Accepts(ISaveSection section) => section is SaveSection<TModel>;

    public override void Save(ISaveSection section, DuskwoldGamePersistentModel document) =>
        write(document, ((SaveSection<TModel>)section).Save(read(document)));

    public override ValueTask Load(ISaveSection section, DuskwoldGamePersistentModel document, SaveLoadContext context) =>
        ((SaveSection<TModel>)section).Load((readForLoad ?? read)(document), context);

    public override void AfterLoad(ISaveSection section, DuskwoldGamePersistentModel document) =>
        ((SaveSection<TModel>)section).AfterLoad(read(document));
}
