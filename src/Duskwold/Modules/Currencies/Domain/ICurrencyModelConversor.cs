namespace Duskwold.Modules.Currencies.Domain;

public interface ICurrencyModelConversor<TModel, TSave>
{
    TModel FromSaveToModel(TSave save);

    TSave FromModelToSave(TModel model);
}
