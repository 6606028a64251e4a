using System.Globalization;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Names.Domain;

namespace Duskwold.Modules.Names.Services;

/// <summary>
/// A name is a first name (of either gender, even odds, for <see cref="eNameGender.Both"/>) and a surname. A nickname
/// fills a random format of the culture: "{R2}" a number 60–98, "{R4}" a year 1960–2022, "{N1}" and "{N2}" the name's
/// first and second words, "{N}" the whole name with its blanks as "_", "{0}" and "{1}" two nicknames of the gender
/// (a male one for <see cref="eNameGender.Both"/>).
/// </summary>
public sealed class NamesService(ICultureDataRepository cultures, IRandom random) : INamesService
{
    public string GenerateName(eNameGender gender, eCulture culture)
    {
        var model = cultures.GetModelForCulture(culture);
        var female = gender switch
        {
            eNameGender.Female => true,
            eNameGender.Male => false,
            _ => random.Range(0, 100) < 50,
        };
        return (female ? model.GetFemaleName() : model.GetMaleName()) + " " + model.GetSurname();
    }

    public string GenerateNickName(eNameGender gender, eCulture culture, string regularName)
    {
        var words = regularName.Split(' ');
        var r2 = random.Range(60, 99);
        var r4 = random.Range(1960, 2023);
        var model = cultures.GetModelForCulture(culture);
        var format = model.GetNicknameFormat();
        var nick0 = gender == eNameGender.Female ? model.GetFemaleNick() : model.GetMaleNick();
        var nick1 = gender == eNameGender.Female ? model.GetFemaleNick() : model.GetMaleNick();
        return format
            .Replace("{R2}", r2.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{R4}", r4.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{N1}", words[0], StringComparison.Ordinal)
            .Replace("{N2}", words.Length > 1 ? words[1] : "", StringComparison.Ordinal)
            .Replace("{N}", regularName.Replace(' ', '_'), StringComparison.Ordinal)
            .Replace("{0}", nick0, StringComparison.Ordinal)
            .Replace("{1}", nick1, StringComparison.Ordinal);
    }
}
