using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Castle.Services;

/// <summary>Rooms from "castleRooms" with their steps from "castleRoomTiers", ordered by tier, each step's price holding
/// every currency once.</summary>
public sealed class CastleRoomsRepository(DuskwoldGameStaticModel configuration, IJewelsService jewels)
    : TemplateRepository<CastleRoomGameStaticModel, ICastleRoomStaticModel>, ICastleRoomsRepository
{
    protected override IReadOnlyDictionary<string, CastleRoomGameStaticModel> GetGameStaticModels() =>
        configuration.castleRooms ?? new Dictionary<string, CastleRoomGameStaticModel>();

    protected override ICastleRoomStaticModel Convert(CastleRoomGameStaticModel raw)
    {
        var tiers = (configuration.castleRoomTiers?.Values ?? Enumerable.Empty<CastleRoomTierGameStaticModel>())
            .Where(row => row.room_id == raw.id)
            .OrderBy(row => row.tier)
            .Select(row => (ICastleRoomTierStaticModel)new CastleRoomTierStaticModel(row.id, row.room_id, row.tier, row.build_time, Price(row)))
            .ToList();
        return new CastleRoomStaticModel(raw.id, raw.localization_key, raw.room_type, raw.initial_tier, tiers, raw.order, raw.can_assign_heroe);
    }

    /// <summary>The paired entries as one line per currency, in the order each first appears: a row naming a
    /// currency twice asks for the sum.</summary>
    private List<KeyValuePair<string, double>> Price(CastleRoomTierGameStaticModel row)
    {
        var price = new List<KeyValuePair<string, double>>();
        for (var i = 0; i < Math.Min(row.build_resources.Count, row.build_costs.Count); i++)
        {
            var currency = jewels.TransformJewel(row.build_resources[i]);
            var line = price.FindIndex(entry => entry.Key == currency);
            if (line < 0)
            {
                price.Add(new(currency, row.build_costs[i]));
            }
            else
            {
                price[line] = new(currency, price[line].Value + row.build_costs[i]);
            }
        }
        return price;
    }
}
