using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Friends;
using Newtonsoft.Json;

namespace Duskwold.Modules.Friends.Services;

/// <summary>The game's friend removal: the server takes the nicknames as one text holding a JSON array.</summary>
public sealed class DuskwoldDeleteFriendCall : CallRemove
{
    public const string NicksParameter = "nicks";

    public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
    {
        if (callParameters.TryGetValue(NicksParameter, out var nicks) && nicks is string[] list)
            AddParameter(NicksParameter, JsonConvert.SerializeObject(list));
        base.Call(onOk, onFail);
    }
}
