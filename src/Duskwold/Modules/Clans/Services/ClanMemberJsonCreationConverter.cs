using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Clans.Domain;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Clans.Services;

/// <summary>Reads every JSON value typed as a clan member into a member the factory makes.</summary>
public sealed class ClanMemberJsonCreationConverter : JsonCreationConverter<IClanMember>
{
    [Inject] private ClanMemberFactory _factory = null!;

    public override IClanMember Create(Type objectType, JObject jObject) => _factory.Create();
}
