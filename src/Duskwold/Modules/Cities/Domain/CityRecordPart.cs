using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>A city record part of one typed record, written and read with the game's JSON rules.</summary>
public abstract class CityRecordPart<TModel> : ICityRecordPart where TModel : class
{
    [Inject] private IJsonSystem _json = null!;

    public abstract string Key { get; }

    public abstract TModel? SaveModel();

    public abstract void LoadModel(TModel? model);

    public string? Save() => SaveModel() is { } model ? _json.SerializeObject(model) : null;

    public void Load(string? json) => LoadModel(json is null ? null : _json.DeserializeObject<TModel>(json));
}
