/*
 * Checks how names and nicknames are built and which culture a random nick takes. The first two
 * tests feed CultureDataRepository from a lambda, so the words are known and a missing list can be
 * simulated. The third runs NamesService over the shipped lists and expects a silent log. The last
 * resolves NamesUseCases with a counting INamesService and compares the English share of many
 * draws with the expected one.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Names.Domain;
using Duskwold.Modules.Names.Services;
using Duskwold.Modules.Names.UseCases;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.Modules.Names;

public sealed class NamesTests
{
    /// <summary>
    /// One seeded generator is shared by the tests of the class, so the digits a test sees depend
    /// on the draws made before it; they are checked by range, not by value.
    /// </summary>
    private static readonly IRandom Random = new SeededRandom(7);

    /// <summary>Word lists of one word each, so every pick is known.</summary>
    private static CultureDataRepository Fixed(string format) => new(path => path switch
    {
        _ when path.EndsWith("_nickname_formats", StringComparison.Ordinal) => format,
        _ when path.EndsWith("_female_nicknames", StringComparison.Ordinal) => "Wren",
        _ when path.EndsWith("_male_nicknames", StringComparison.Ordinal) => "Wolf",
        _ when path.EndsWith("_female_names", StringComparison.Ordinal) => "Anna Maria",
        _ when path.EndsWith("_male_names", StringComparison.Ordinal) => "Hugh",
        _ => "\r\nSmith\n\n",
    }, Random, new Log());

    /// <summary>
    /// A trailing '?' in a pattern stands for one digit. {N} gives the name with underscores for
    /// spaces, {N1} and {N2} its first and second words, and {0} and {1} both give Wren because
    /// that list has a single entry.
    /// </summary>
    [Theory]
    [InlineData("NoPlaceholders", eNameGender.Male, "Hugh Smith", "NoPlaceholders")]
    [InlineData("{N}{R2}", eNameGender.Male, "Hugh Smith", "Hugh_Smith??")]
    [InlineData("{N1}_{N2}_{0}{1}", eNameGender.Female, "Anna Maria Smith", "Anna_Maria_WrenWren")]
    [InlineData("{0}{R4}", eNameGender.Male, "Hugh Smith", "Wolf????")]
    public void A_nickname_fills_its_format_from_the_name_and_the_nicknames(string format, eNameGender gender, string name, string pattern)
    {
        var names = new NamesService(Fixed(format), Random);
        // The surname list is Smith among blank lines, so this holds for every draw only if blank
        // lines are never picked.
        Assert.Equal(name, names.GenerateName(gender, eCulture.English));
        var nick = names.GenerateNickName(gender, eCulture.English, name);
        // The length covers the digits that the prefix check drops: Hugh_Smith?? asks for 12
        // characters starting with Hugh_Smith.
        Assert.Equal(pattern.Length, nick.Length);
        Assert.StartsWith(pattern.TrimEnd('?'), nick, StringComparison.Ordinal);
        if (format == "{N}{R2}")
            Assert.InRange(int.Parse(nick[^2..], System.Globalization.CultureInfo.InvariantCulture), 60, 98);
        if (format == "{0}{R4}")
            Assert.InRange(int.Parse(nick[^4..], System.Globalization.CultureInfo.InvariantCulture), 1960, 2022);
    }

    [Fact]
    public void A_missing_word_list_is_logged_and_gives_empty_picks()
    {
        var lines = new List<string>();
        var log = new Log();
        log.MessageLogged += e => lines.Add(e.Message);
        // Every path reads as null. The log handler is attached first, so the line is caught
        // whether the list is read here or at the first pick.
        var model = new CultureDataRepository(_ => null, Random, log).GetModelForCulture(eCulture.Spanish);
        Assert.Equal("", model.GetSurname());
        Assert.Contains("Unable to load text file at path Names/spanish_surnames", lines);
    }

    /// <summary>Every list the game ships reads, for both cultures.</summary>
    [Theory]
    [InlineData(eCulture.English)]
    [InlineData(eCulture.Spanish)]
    public void The_shipped_word_lists_give_a_name_and_a_nickname_in_each_culture(eCulture culture)
    {
        var lines = new List<string>();
        var log = new Log();
        log.MessageLogged += e => lines.Add(e.Message);
        var names = new NamesService(new CultureDataRepository(Random, log), Random);
        for (var i = 0; i < 50; i++)
        {
            var name = names.GenerateName(eNameGender.Both, culture);
            Assert.Equal(2, name.Split(' ').Length);
            var nick = names.GenerateNickName(eNameGender.Both, culture, name);
            // A brace left over would mean that a placeholder of a shipped format was not filled.
            Assert.DoesNotContain("{", nick, StringComparison.Ordinal);
            Assert.False(string.IsNullOrWhiteSpace(nick));
        }
        Assert.Empty(lines);
    }

    /// <summary>In Spanish about one nickname in ten is English, in English about one in five Spanish, in French all English.</summary>
    [Theory]
    [InlineData("ES", 0.10)]
    [InlineData("EN", 0.80)]
    [InlineData("FR", 1.00)]
    public void The_culture_of_a_random_nick_follows_the_language(string language, double englishShare)
    {
        var folder = Directory.CreateTempSubdirectory("names").FullName;
        File.WriteAllText(Path.Combine(folder, "UI.json"), """{ "EN": {}, "ES": {}, "FR": {} }""");
        var texts = new Texts(folder);
        Assert.True(texts.SetLanguage(language));
        var cultures = new Counting();
        var container = new DiContainer();
        container.BindInstance<IRandom>(new SeededRandom(3));
        container.BindInstance(texts);
        container.BindInstance<INamesService>(cultures);
        container.Bind<NamesUseCases>().AsSingle();
        var nicks = container.Resolve<NamesUseCases>();
        for (var i = 0; i < 2000; i++)
            nicks.GetRandomNick();
        // For 0.80, 1520 to 1680 English names out of 2000 pass, and the fixed seed makes the
        // count repeatable. The share is only right if each nick asks for one name.
        Assert.InRange(cultures.English / 2000.0, englishShare - 0.04, englishShare + 0.04);
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Counting : INamesService
    {
        public int English { get; private set; }

        public string GenerateName(eNameGender gender, eCulture culture)
        {
            // Counted here and not in GenerateNickName, so a nick that calls both is not counted
            // twice.
            if (culture == eCulture.English)
                English++;
            return "A B";
        }

        public string GenerateNickName(eNameGender gender, eCulture culture, string regularName) => regularName;
    }
}
