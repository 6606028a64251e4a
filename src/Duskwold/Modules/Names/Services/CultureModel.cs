/*
 * Holds one culture's lists and draws a random entry from the one asked for. The six list
 * parameters share a type and are passed by position, female before male, so reordering them still
 * compiles but mixes up the names.
 */
using Duskwold.Engine.Platform;
using Duskwold.Modules.Names.Domain;

namespace Duskwold.Modules.Names.Services;

/// <summary>A culture's six word lists as loaded.</summary>
public sealed class CultureModel(
    eCulture culture,
    IReadOnlyList<string> femaleNames,
    IReadOnlyList<string> maleNames,
    IReadOnlyList<string> surnames,
    IReadOnlyList<string> nicknameFormats,
    IReadOnlyList<string> femaleNicknames,
    IReadOnlyList<string> maleNicknames,
    IRandom random) : ICultureModel
{
    public eCulture Culture => culture;

    public string GetMaleName() => Pick(maleNames);

    public string GetFemaleName() => Pick(femaleNames);

    public string GetSurname() => Pick(surnames);

    public string GetNicknameFormat() => Pick(nicknameFormats);

    public string GetMaleNick() => Pick(maleNicknames);

    public string GetFemaleNick() => Pick(femaleNicknames);

    /// <summary>
    /// The upper bound is exclusive, so three words give index 0, 1 or 2. The empty case is handled
    /// first because no index would be valid.
    /// </summary>
    private string Pick(IReadOnlyList<string> words) => words.Count == 0 ? "" : words[random.Range(0, words.Count)];
}
