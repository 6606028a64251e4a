using Duskwold.Framework.Json;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server.Configuration;

/// <summary>Reads configuration documents the way the login pours the bundle: into the "gameData" member of a reply.</summary>
public static class ConfigurationFixture
{
    public sealed class Reply
    {
        public DuskwoldGameStaticModel gameData = new();
    }

    public static DuskwoldGameStaticModel Load(string gameDataJson)
    {
        var reply = new Reply();
        new JsonSystem(new JsonTypeBinder()).PopulateObject(new JObject { ["gameData"] = JToken.Parse(gameDataJson) }.ToString(), reply);
        return reply.gameData;
    }
}
