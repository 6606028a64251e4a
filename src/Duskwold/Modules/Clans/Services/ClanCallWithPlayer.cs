using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Clans.Services;

/// <summary>A clan call whose reply also updates the player's record (the clan id and the leave date).</summary>
public abstract class ClanCallWithPlayer : ClanCall
{
    [Inject] private UserModel _player = null!;

    public UserModel player => _player;
}
