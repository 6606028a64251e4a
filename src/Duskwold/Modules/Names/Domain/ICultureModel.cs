namespace Duskwold.Modules.Names.Domain;

/// <summary>One culture's word lists; each pick is uniform, and an empty list gives the empty text.</summary>
public interface ICultureModel
{
    eCulture Culture { get; }

    string GetMaleName();

    string GetFemaleName();

    string GetSurname();

    string GetNicknameFormat();

    string GetMaleNick();

    string GetFemaleNick();
}
