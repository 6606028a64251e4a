/*
 * Builds a spin request: the constructor picks the route and the setters attach the spin and its
 * variant. On success the prizes go out on the message bus before the base class finishes the
 * call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Chests;

/// <summary>Launches a gacha spin; the server charges it and rolls its prizes.</summary>
public class CallSpinLaunch : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    [Inject] private IGameStaticModel _gameData = null!;
    public IGameStaticModel gameData => _gameData;
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    public GachaPrizesModel[] prizes = [];

    public CallSpinLaunch() => command = "/Spin/Launch";

    public void SetSpin(string spin) => AddParameter("spin", spin);
    public void SetVariant(int variant) => AddParameter("variant", variant);

    public override void OnTerminatedOk()
    {
        // Must precede the base handler, because EventGachaCallSuccessful promises listeners the
        // prizes before the caller's success handler runs.
        _messageBus.Notify(new EventGachaCallSuccessful(prizes));
        base.OnTerminatedOk();
    }
}
