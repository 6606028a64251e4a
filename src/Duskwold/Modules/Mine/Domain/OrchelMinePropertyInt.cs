namespace Duskwold.Modules.Mine.Domain;

/// <summary>One prize of a level cell and its weight in percent.</summary>
public sealed class OrchelMinePropertyInt
{
    public string id = "";
    public int value;

    public OrchelMinePropertyInt()
    {
    }

    public OrchelMinePropertyInt(string id, int value = 0)
    {
        this.id = id;
        this.value = value;
    }
}
