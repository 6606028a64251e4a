namespace Duskwold.Server.Model;

/// <summary>A message text: either a localisation key or texts per language.</summary>
public class TextType
{
    public bool translate;
    public string key = "";
    public Dictionary<string, string> translations = new();
}
