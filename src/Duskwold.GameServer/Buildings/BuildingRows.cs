using Duskwold.GameServer.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Buildings;

namespace Duskwold.GameServer.Buildings;

/// <summary>The players' framework building rows, each kept as the JSON of the rule row.</summary>
public sealed class BuildingRows
{
    public IReadOnlyList<BuildingDynamicModel> Load(IStoreTransaction tx, string user)
    {
        return tx.Query("SELECT row FROM framework_buildings WHERE id_user = @p0 ORDER BY rowid", user)
            .Select(row => JsonConvert.DeserializeObject<BuildingDynamicModel>(row.Text("row"))!)
            .ToList();
    }

    public void Save(IStoreTransaction tx, string user, BuildingDynamicModel building)
    {
        tx.Upsert("framework_buildings", "id_user, id", "id_user, id, row", "row = excluded.row", user, building.id, JsonConvert.SerializeObject(building));
    }

    public void Delete(IStoreTransaction tx, string user, string id)
    {
        tx.Execute("DELETE FROM framework_buildings WHERE id_user = @p0 AND id = @p1", user, id);
    }

    /// <summary>The player's rows as the dynamic data's "buildings" map, id to row.</summary>
    public JObject Record(IStoreTransaction tx, string user) =>
        new(Load(tx, user).Select(building => new JProperty(building.id!, JObject.FromObject(building))));
}
