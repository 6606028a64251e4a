/*
 * Holds one room's saved state, which CastleRoomController writes and checks again on loading.
 */
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Castle.Persistence;

public class CastleRoomSaveModel
{
    public string id = "";
    public int tier;
    public BuildJobSaveModel? job;
}
