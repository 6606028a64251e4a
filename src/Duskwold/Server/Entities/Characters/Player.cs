using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>A player and the characters it owns. The list starts empty; the player warehouse's resolution fills it
/// from the owned character ids.</summary>
public class Player
{
    public Player()
    {
    }

    public Player(PlayerDynamicModel data) => Init(data);

    public PlayerDynamicModel Data { get; private set; } = new();

    public List<Character> OwnedCharacters { get; } = [];

    public virtual void Init(PlayerDynamicModel data) => Data = data;
}
