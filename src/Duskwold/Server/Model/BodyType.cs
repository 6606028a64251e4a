namespace Duskwold.Server.Model;

/// <summary>A message body: its text, attached prizes and free key-value data.</summary>
public class BodyType
{
    public TextType text = new();
    public GachaPrizesModel[] loot = [];
    public Dictionary<string, string> extra = new();
}
