using Duskwold.Framework.Json;
using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>
/// Game data read from a built-in bundle's text on the thread pool while the start waits for the login, offered to the
/// game's model as the read begins: the first model set from that very text (the string the built-in source hands out,
/// which it shares within a process) while it holds no rows takes the tables read instead of reading the text again on
/// the main thread, where it cost 10-40 ms in the frame that takes the register's answer; a read still going on then is
/// waited for, not made twice. An offer is taken once; a model set from any other text, or one holding rows already,
/// reads its text as before, and so does one whose offered read failed.
/// </summary>
public static class GameDataReadAhead
{
    private static readonly Lock Gate = new();
    private static string? _text;
    private static Task<IGameStaticModel?>? _data;

    /// <summary>Reads a bundle's text into a model of its own as the login reads it into the game's: the whole text
    /// checked first, then {"gameData": {table: rows}} with the game's own serializer settings.</summary>
    public static DuskwoldGameStaticModel Read(string text)
    {
        WellFormedJson.Check(text);
        var bundle = new BundleShape();
        new JsonSystem(new JsonTypeBinder()).PopulateObject(text, bundle);
        return bundle.GameData;
    }

    /// <summary>Offers the data being read from <paramref name="text"/>, null when the read fails; nothing may change
    /// the data once the task has ended but the one that takes it.</summary>
    public static void Offer(string text, Task<IGameStaticModel?> data)
    {
        lock (Gate)
        {
            (_text, _data) = (text, data);
        }
    }

    /// <summary>The read offered for this very text (the same string, not only equal), taken; null when there is none.</summary>
    public static Task<IGameStaticModel?>? Take(string text)
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_text, text))
                return null;
            var data = _data;
            (_text, _data) = (null, null);
            return data;
        }
    }

    /// <summary>The bundle's outer object, as the login reads it.</summary>
    private sealed class BundleShape
    {
        [JsonProperty("gameData")] public DuskwoldGameStaticModel GameData { get; } = new();
    }
}
