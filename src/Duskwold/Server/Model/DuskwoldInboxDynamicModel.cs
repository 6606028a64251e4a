namespace Duskwold.Server.Model;

/// <summary>The game's inbox: the framework's, whose messages are the game's own (made by <see cref="DuskwoldMessageCreationConverter"/>).</summary>
public class DuskwoldInboxDynamicModel : InBoxModel
{
    /// <summary>The messages by id, as the game's rows.</summary>
    public IEnumerable<KeyValuePair<string, DuskwoldMessageDynamicModel>> DuskwoldMessages =>
        messages.Where(m => m.Value is DuskwoldMessageDynamicModel)
            .Select(m => KeyValuePair.Create(m.Key, (DuskwoldMessageDynamicModel)m.Value));
}
