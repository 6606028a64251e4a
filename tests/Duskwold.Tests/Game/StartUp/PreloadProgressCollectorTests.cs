/*
 * Puts a save file into a temporary folder, enciphered or plain, and asks a new collector for the
 * goal. Path and cipher both come from one SaveSettings instance, so the tests write the file
 * where the collector looks and in the form it can decode. A bad or missing file must give an
 * empty goal and never an exception.
 */
using System.Text;
using Duskwold.Game.StartUp;
using Duskwold.Server.Save;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Game.StartUp;

/// <summary>
/// The progress goal the attribution carries before the game is loaded, read from the local save file as the save
/// service writes it: the goal of the normal city it names, or none when there is no such city or no readable file.
/// </summary>
public sealed class PreloadProgressCollectorTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "duskwold-preload-" + Guid.NewGuid().ToString("N"));
    private readonly SaveSettings _settings = new();

    /// <summary>
    /// Joined as plain text, so the setting has to begin with a separator for the file to land
    /// inside the folder that Dispose deletes.
    /// </summary>
    private string SavePath => _folder + _settings.localSaveFilePath;

    private ISaveDataEncoder Cipher => SaveCoreAdapter.GetEncoder(eSaveEncodeType.AESEncryption, _settings.encodeKey, _settings.encodeSalt);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private string Goal() => new DuskwoldPreloadProgressCollector(SavePath, Cipher).GetCurrentGoal();

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        File.WriteAllBytes(SavePath, bytes);
    }

    [Fact]
    public void A_grown_games_save_gives_the_goal_of_the_village_it_was_left_in()
    {
        GrownGameSave.PutIn(_folder);
        Assert.Equal("DIMENSION_0001_VURO_0003", Goal());
    }

    /// <summary>
    /// The city number is padded to at least four digits: 12 becomes 0012, while 12345 is kept
    /// whole. An id without a number, a missing member and cut-off JSON each give no goal.
    /// </summary>
    [Theory]
    [InlineData("""{"cities":{"normalCityId":"CITY_12","eventCityId":"CITY_50"}}""", true, "DIMENSION_0001_VURO_0012")]
    [InlineData("""{"cities":{"normalCityId":"CITY_12345"}}""", true, "DIMENSION_0001_VURO_12345")]
    [InlineData("""{"cities":{"normalCityId":"CITY_07"}}""", false, "DIMENSION_0001_VURO_0007")]
    [InlineData("""{"cities":{"normalCityId":"VILLAGE"}}""", true, "")]
    [InlineData("""{"cities":{}}""", true, "")]
    [InlineData("""{"heroes":[]}""", true, "")]
    [InlineData("""{"cities":""", false, "")]
    [InlineData("", false, "")]
    public void The_goal_is_the_number_of_the_normal_city_the_save_names_enciphered_or_plain(string document, bool enciphered, string goal)
    {
        Write(enciphered ? Cipher.EncodeData(document) : Encoding.UTF8.GetBytes(document));
        Assert.Equal(goal, Goal());
    }

    [Fact]
    public void Without_a_save_file_there_is_no_goal()
    {
        Assert.Equal("", Goal());
        // These bytes are neither a valid cipher text nor JSON, so both ways of reading fail.
        Write([0xff, 0x00, 0x13, 0x37]);
        Assert.Equal("", Goal());
    }
}
