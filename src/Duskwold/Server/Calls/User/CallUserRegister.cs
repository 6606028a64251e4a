using Duskwold.Engine.Injection;
using Duskwold.Server.Session;

namespace Duskwold.Server.Calls.User;

/// <summary>Registers a new player for this device; a good reply stores the new id so that the next start logs in.</summary>
public class CallUserRegister : CallUserRegisterLoginBase
{
    public Dictionary<string, string[]> chat_history = new();

    [Inject] private IDeviceIdentity _device = null!;

    public CallUserRegister() => command = "User/Register";

    protected override void OnCreated() => AddParameter("device", _device.DeviceName + " " + _device.DeviceModel);

    public void SetSocialNetworkId(string socialNetworkId) => AddParameter("socialNetworkId", socialNetworkId);
    public void SetSocialNetwork(string socialNetwork) => AddParameter("socialNetwork", socialNetwork);
    public void SetAttributionId(string attributionId) => AddParameter("attribution_id", attributionId);

    protected override void FinishedOk()
    {
        gameData.LocalUserId = player.id_user;
        player.isfirstSessionOfDay = true;
    }
}
