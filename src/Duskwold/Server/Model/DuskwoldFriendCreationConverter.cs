using Duskwold.Framework.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Model;

/// <summary>Makes the game's own friend wherever the framework's friends record reads one, so its map holds the game's rows.</summary>
public sealed class DuskwoldFriendCreationConverter : JsonCreationConverter<Friend>
{
    public override Friend Create(Type objectType, JObject jObject) => new DuskwoldFriendDynamicModel();
}
