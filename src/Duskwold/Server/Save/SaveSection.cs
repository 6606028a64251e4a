namespace Duskwold.Server.Save;

/// <summary>A feature's part of the save document: it writes its sub-document on every save and takes it back when
/// a document is loaded.</summary>
public abstract class SaveSection<TModel> : ISaveSection where TModel : class
{
    public abstract string Key { get; }

    /// <summary>The sub-document to write, given the one the document holds now (as loaded, or as last saved).</summary>
    public abstract TModel? Save(TModel? loaded);

    /// <summary>Takes the loaded sub-document (null when the document has none). A section whose state comes back
    /// from elsewhere keeps this default and needs no place in the load (<see cref="SavePlaceAttribute.Load"/>).</summary>
    public virtual ValueTask Load(TModel? model, SaveLoadContext context) => default;

    /// <summary>Runs once every section has loaded, at the section's place after the load (<see cref="SavePlaceAttribute.AfterLoad"/>).</summary>
    public virtual void AfterLoad(TModel? model)
    {
    }
}
