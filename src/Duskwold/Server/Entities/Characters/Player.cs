using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Characters;

/// <summary>The characters one player owns; the player warehouse's resolution fills them.</summary>
public class Player
{
    public Player(PlayerDynamicModel data) => Init(data);

    public PlayerDynamicModel Data { get; private set; } = null!;

    public List<Character> OwnedCharacters { get; } = [];

    public virtual void Init(PlayerDynamicModel data) => Data = data;
}
