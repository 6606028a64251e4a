/*
 * Prepares a purchase paid in game currency, named by product and variant, and holds the prizes
 * and the error codes that belong to it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>Buys an in-game product with a game currency.</summary>
public class CallInGame : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    /// <summary>
    /// Starts empty, so it can be enumerated before a reply has filled it.
    /// </summary>
    public GachaPrizesModel[] prizes = [];

    public CallInGame() => command = "Buy/InGame";

    public void SetInGame(string inGame) => AddParameter("inGame", inGame);
    public void SetVariant(string variant) => AddParameter("variant", variant);

    /// <summary>
    /// Declared for code that examines a failed call; this class does not compare them itself.
    /// </summary>
    public const int ERROR_INGAME_NOT_FOUND = 2;
    public const int ERROR_INGAME_INSUFFICIENT_RESOURCES = 3;
}
