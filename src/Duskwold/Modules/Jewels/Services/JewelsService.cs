/*
 * Works out the player's jewel rotation from the user model and translates between configuration
 * placeholders and real jewel ids. Initialize has to run before the two transforms, which read the
 * three properties it sets. The user's jewel is read only there, so a later change to the model
 * takes effect at the next Initialize.
 */
using Duskwold.Engine;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Jewels.Services;

public sealed class JewelsService(UserModel userModel, Log log) : IJewelsService
{
    private const string ConfigJewel = "jewel";
    private const string ConfigJewelA = "jewel_a";
    private const string ConfigJewelB = "jewel_b";

    public string Jewel { get; private set; } = "";

    public string Jewel_A { get; private set; } = "";

    public string Jewel_B { get; private set; } = "";

    public void Initialize()
    {
        Jewel = userModel.jewel;
        // The cycle is ruby, emerald, sapphire and back to ruby; A is the next jewel and B the one
        // after. For emerald, A is sapphire and B is ruby.
        switch (Jewel)
        {
            case JewelIds.Ruby:
                (Jewel_A, Jewel_B) = (JewelIds.Emerald, JewelIds.Sapphire);
                break;
            case JewelIds.Emerald:
                (Jewel_A, Jewel_B) = (JewelIds.Sapphire, JewelIds.Ruby);
                break;
            case JewelIds.Sapphire:
                (Jewel_A, Jewel_B) = (JewelIds.Ruby, JewelIds.Emerald);
                break;
            default:
                // An unrecognised jewel is kept in Jewel, while A and B stay as they were.
                log.Warning("could not handle jewel Type = " + Jewel);
                break;
        }
    }

    public void Dispose()
    {
    }

    public bool IsJewel(string resourceType) =>
        resourceType is JewelIds.Ruby or JewelIds.Emerald or JewelIds.Sapphire;

    public string TransformJewel(string resourceType) => resourceType switch
    {
        ConfigJewel => Jewel,
        ConfigJewelA => Jewel_A,
        ConfigJewelB => Jewel_B,
        _ => resourceType,
    };

    /// <summary>
    /// Undoes TransformJewel: for a ruby player "jewel_a" becomes "emerald", and "emerald" comes
    /// back as "jewel_a". Ids outside the rotation pass unchanged.
    /// </summary>
    public string TransformJewelInverse(string resourceType)
    {
        if (resourceType == Jewel)
        {
            return ConfigJewel;
        }
        if (resourceType == Jewel_A)
        {
            return ConfigJewelA;
        }
        return resourceType == Jewel_B ? ConfigJewelB : resourceType;
    }
}
