namespace Duskwold.Modules.Names.Domain;

/// <summary>Made-up people and nicknames for players that do not exist (raid targets, raiders, the witch's enemies).</summary>
public interface INamesService
{
    /// <summary>A first name, a blank and a surname.</summary>
    string GenerateName(eNameGender gender, eCulture culture);

    /// <summary>A nickname from a random format of the culture, filled from the regular name and two nicknames.</summary>
    string GenerateNickName(eNameGender gender, eCulture culture, string regularName);
}
