/*
 * Holds one clan member's data, filled from JSON after ClanMemberFactory has made the object.
 */
using Duskwold.Modules.Clans.Domain;
using Newtonsoft.Json;

namespace Duskwold.Modules.Clans.Services;

public sealed class ClanMember : IClanMember
{
    /// <summary>
    /// The attribute ties the property to the lower-case JSON key; the other properties already
    /// bear their keys' names.
    /// </summary>
    [JsonProperty("id")] public string Id { get; set; } = "";
    public string nick { get; set; } = "";
    public int elo { get; set; }
    public int level { get; set; }
}
