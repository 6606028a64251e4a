using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Names.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Modules.Names.UseCases;

/// <summary>
/// A random nickname in a culture that follows the game's language: in Spanish about one in ten is English, in English
/// about one in five is Spanish, in any other language all are English. Half are women's.
/// </summary>
public sealed class NamesUseCases
{
    [Inject] private INamesService _names = null!;
    [Inject] private IRandom _random = null!;
    [Inject] private Texts? _texts = null;

    public string GetRandomNick()
    {
        var v = _random.Value;
        var culture = (_texts?.Language ?? Texts.FallbackLanguage) switch
        {
            "ES" => _random.Range(0, 100) < 10 ? eCulture.English : eCulture.Spanish,
            "EN" => _random.Range(0, 100) > 19 ? eCulture.English : eCulture.Spanish,
            _ => eCulture.English,
        };
        var gender = v < 0.5f ? eNameGender.Female : eNameGender.Male;
        return _names.GenerateNickName(gender, culture, _names.GenerateName(gender, culture));
    }
}
