using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Server.Save;

/// <summary>Writes and reads save documents through the program's JSON system.</summary>
public sealed class GameSaveSerializerService<T> where T : GamePersistentModelBase, new()
{
    [Inject] private IJsonSystem _json = null!;
    [Inject] private Log _log = null!;

    /// <summary>The document's text, or the empty text when it cannot be written.</summary>
    public string Serialize(T document)
    {
        try
        {
            return _json.SerializeObject(document);
        }
        catch (Exception e)
        {
            _log.Exception(e, "Failed to serialize save model.");
            return "";
        }
    }

    /// <summary>The document, or null when the text is not a whole document: a partly read document could win the
    /// load and be saved over the good copy.</summary>
    public T? Deserialize(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            var document = new T();
            _json.PopulateObject(text, document);
            return document;
        }
        catch (Exception e)
        {
            _log.Warning("Failed to deserialize save model.\n" + e);
            return null;
        }
    }
}
