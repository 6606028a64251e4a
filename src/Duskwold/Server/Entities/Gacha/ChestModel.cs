using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Gacha;

/// <summary>A chest the player holds: its server state with its template.</summary>
public class ChestModel
{
    public ChestDynamicModel data { get; set; } = new();

    public ChestStaticModel template { get; set; } = new();

    public void Init(ChestDynamicModel newData, ChestStaticModel newTemplate)
    {
        data = newData;
        template = newTemplate;
    }
}
