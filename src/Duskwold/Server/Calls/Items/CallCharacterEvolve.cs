/*
 * Prepares a character's evolution from an id and a time, both set through methods before the call
 * is sent.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>Evolves a character.</summary>
public class CallCharacterEvolve : CallSessionAtCreation
{
    public string message = "";
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public string id = "";

    public CallCharacterEvolve() => command = "/CharacterService/EvolveCharacter";

    public void SetTime(int time) => AddParameter("time", time.ToString(CultureInfo.InvariantCulture));
    /// <summary>
    /// Adds the request parameter only; the public id field keeps its own value and is not changed
    /// here.
    /// </summary>
    public void SetId(string id) => AddParameter("id", id);
}
