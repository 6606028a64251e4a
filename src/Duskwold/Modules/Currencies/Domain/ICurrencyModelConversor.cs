namespace Duskwold.Modules.Currencies.Domain;

public interface ICurrencyModelConversor<TModel, TSave>
{
    TModel FromSaveToModel(TSave save);

    TSave FromModelToSave(TModel model);

    /// <summary>Whether <paramref name="save"/> is, value for value, what <see cref="FromModelToSave"/> makes of the model now.</summary>
    bool SavesAs(TModel model, TSave save);
}
