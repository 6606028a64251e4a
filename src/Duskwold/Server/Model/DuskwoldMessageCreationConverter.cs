using Duskwold.Framework.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Model;

/// <summary>Makes the game's own message wherever the framework's inbox reads one, so its map holds the game's rows.</summary>
public sealed class DuskwoldMessageCreationConverter : JsonCreationConverter<Message>
{
    public override Message Create(Type objectType, JObject jObject) => new DuskwoldMessageDynamicModel();
}
