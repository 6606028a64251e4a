using Duskwold.Server.Save;
using Newtonsoft.Json.Linq;

namespace Duskwold.TestSupport;

/// <summary>
/// A save of a game played through every feature: the whole-game journey's last local save, deciphered (three
/// villages, the heroes' roster and an adventure, the castle's advisor and tithe, the mine, the witch and a raid, the
/// shop, a friend and the mail, a dungeon run, the week's event with a battle). It is kept so a benchmark or a test
/// can boot a grown game without playing it first; to make it again, play the Playthrough project's
/// <c>WholeGameScript.Steps</c> with a <c>VillagePlayer</c> and write its <c>SavedDocument()</c>.
/// </summary>
public static class GrownGameSave
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "Saves", "GrownGame.json");

    /// <summary>The document's text as the game writes it (no indentation).</summary>
    public static string Text() => JObject.Parse(File.ReadAllText(Path)).ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>Writes the save, enciphered as the game writes it, as the local save of the data folder.</summary>
    public static void PutIn(string dataFolder)
    {
        var settings = new SaveSettings();
        var file = System.IO.Path.Combine(dataFolder, settings.localSaveFilePath.TrimStart('/'));
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, new AESDataEncoder(settings.encodeKey, settings.encodeSalt).EncodeData(Text()));
    }

    /// <summary>Throws unless a document saved by a game booted on this save still holds what the journey grew: a game
    /// that fell back to a new one would measure a save a fraction of the size.</summary>
    public static void Check(string savedText)
    {
        var saved = JObject.Parse(savedText);
        var grown = JObject.Parse(File.ReadAllText(Path));
        foreach (var member in new[] { "heroes", "dungeons", "dig", "witch", "pointsOfInterest" })
        {
            if (!JToken.DeepEquals(saved[member], grown[member]) && saved[member]?.ToString().Length < grown[member]?.ToString().Length / 2)
                throw new InvalidOperationException("The game booted on the grown save lost its \"" + member + "\".");
        }
        if ((string?)saved["cities"]?["currentCityLevelId"] != (string?)grown["cities"]?["currentCityLevelId"])
            throw new InvalidOperationException("The game booted on the grown save is not in the grown game's village.");
    }
}
