using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "/CharacterService/EvolveCharacter": a character at its maximum level becomes its template's evolution target for
/// the template's evolution items (taken from the player's items of those templates) and resources.
/// </summary>
public sealed class CharacterRoutes(GameData data, MainCharacters characters, Wallet wallet) : IRouteGroup
{
    public void Register(RouteTable routes) => routes.Map("/CharacterService/EvolveCharacter", Evolve);

    private void Evolve(CallContext call)
    {
        var id = call.Parameters.Text("id");
        if (id != MainCharacters.Id(call.UserId))
            throw CallContext.Refuse(ErrorCodes.CharacterInvalidInstanceId, "no such character");
        var template = data.Row("characters", characters.TemplateId(call.Store, call.UserId))
            ?? throw CallContext.Refuse(ErrorCodes.CharacterInvalidDefinition, "the character's template is missing");
        var target = (string?)template["evolution_target"] ?? "";
        if (target.Length == 0)
            throw CallContext.Refuse(ErrorCodes.CharacterMaxRarityReached, "the character has no evolution");
        if (data.Row("characters", target) is null)
            throw CallContext.Refuse(ErrorCodes.CharacterInvalidDefinition, "the evolution's template is missing");
        if (characters.Level(call.Store, call.UserId) < ((int?)template["max_level"] ?? 0))
            throw CallContext.Refuse(ErrorCodes.CharacterMaxLevelNeeded, "below the maximum level");

        foreach (var (item, quantity) in Pairs(template, "evolution_items", "evolution_quantity"))
            SpendItems(call, item, quantity);
        foreach (var (resource, amount) in Pairs(template, "evolution_resources", "evolution_amounts"))
            wallet.Debit(call.Store, call.UserId, resource, amount, ErrorCodes.CharacterNoResources, call.Route, call.Now, "evolve", target);
        characters.Evolve(call.Store, call.UserId, target);

        call.SuccessCode = ErrorCodes.CharacterNone;
        call.Reply["id"] = id;
        call.Reply["message"] = "";
        // Only the members that changed: a character row's lists would be appended to the client's.
        var row = characters.Row(call.Store, call.UserId);
        call.Reply["dynamicData"] = new JObject
        {
            ["characters"] = new JObject { [id] = new JObject { ["id"] = id, ["templateId"] = row["templateId"], ["level"] = row["level"] } },
        };
        call.Reply["player"] = wallet.AmountsRecord(call.Store, call.UserId);
    }

    /// <summary>Takes the quantity from the player's items of the template, in id order; empty items stay at 0.</summary>
    private static void SpendItems(CallContext call, string templateId, int quantity)
    {
        var held = call.Store.Query("SELECT id, quantity FROM items WHERE id_user = @p0 AND template_id = @p1 ORDER BY id", call.UserId, templateId);
        if (held.Sum(row => row.Long("quantity")) < quantity)
            throw CallContext.Refuse(ErrorCodes.CharacterNoFragments, $"too few {templateId}");
        long left = quantity;
        foreach (var row in held.TakeWhile(_ => left > 0))
        {
            var taken = Math.Min(left, row.Long("quantity"));
            call.Store.Execute("UPDATE items SET quantity = quantity - @p2 WHERE id_user = @p0 AND id = @p1", call.UserId, row.Text("id"), taken);
            left -= taken;
        }
    }

    /// <summary>The non-empty names of a template's list with the positive amounts of its parallel list.</summary>
    private static IEnumerable<(string Name, int Amount)> Pairs(JObject template, string names, string amounts) =>
        (template[names] is JArray list ? list.Values<string>().OfType<string>() : []).Zip(template[amounts] is JArray counts ? counts.Values<int>() : [])
            .Where(pair => pair.First.Length > 0 && pair.Second > 0);
}
