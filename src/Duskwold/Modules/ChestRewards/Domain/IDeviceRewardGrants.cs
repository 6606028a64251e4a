namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>
/// The server's credit of cards in rewards made on the device. Cards are server items the client only reads, so a
/// collection level, a point-of-interest claim or a dungeon run asks the server, naming its source; the server grants
/// what its content gives there, once per source.
/// </summary>
public interface IDeviceRewardGrants
{
    /// <summary>
    /// Asks for the cards (card id to amount). The answer: <see cref="eDeviceRewardGrant.Granted"/>, or
    /// <see cref="eDeviceRewardGrant.Refused"/> when the server will never grant them (already granted, or not what the
    /// content gives there), or <see cref="eDeviceRewardGrant.NotAsked"/> when it could not be asked (ask again later).
    /// </summary>
    void GrantCards(string sourceType, string sourceId, IReadOnlyDictionary<string, int> cards, Action<eDeviceRewardGrant> answered);
}
