namespace Duskwold.Modules.Castle.Persistence;

/// <summary>The save document's "castle" member: the tithe clock and every room with its running job.</summary>
public class CastleSaveModel
{
    public int lastTitheTimestamp;
    public List<CastleRoomSaveModel> rooms = [];
}
