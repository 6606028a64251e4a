/*
 * Checks the text that ArtifactUIModelsService builds for an artifact, using small localization
 * files and rows written here instead of shipped content. Each test calls Service, which writes
 * the JSON files to a temporary folder, binds real localization and faked game systems in a fresh
 * container, and resolves the service under test. The two theories compare finished descriptions,
 * and the last test reads slot models, artifact order and the fallback name. Expected strings
 * depend on the JSON texts, the rows and the faked answers together, so a change to one usually
 * means changing the others.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Shell.Ports;
using Duskwold.Framework.Shared.Vocabulary;
using Texts = Duskwold.Engine.Localization.Localization;
namespace Duskwold.Tests.UI.Screens.Battles;

/// <summary>What an artifact's description says, by the kind of artifact, over texts and rows of the test's own.</summary>
public sealed class ArtifactDescriptionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases never share these
    /// files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-artifacts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed class ArtifactRows(params ArtifactStaticModel[] rows) : IArtifactsSystem
    {
        /// <summary>
        /// SWORD alone is unlocked, which the slot model test relies on. ToDictionary throws on a
        /// repeated id.
        /// </summary>
        private readonly Dictionary<string, IArtifactController> _byId =
            rows.ToDictionary(r => r.Id, r => Fake.Of<IArtifactController>(("StaticModel", r), ("IsUnlocked", r.Id == "SWORD")));

        /// <summary>
        /// Follows the order in which the rows were passed; the slot test expects ArtifactIds in
        /// that same order.
        /// </summary>
        public IReadOnlyList<IArtifactController> Artifacts => [.. _byId.Values];

        public IArtifactController? Find(string id) => _byId.GetValueOrDefault(id);

        public void UnlockArtifact(string id) => throw new NotSupportedException();

        public bool IsUnlocked(string id) => _byId.TryGetValue(id, out var artifact) && artifact.IsUnlocked;
    }

    private IArtifactUIModelsService Service(float[]? bonusValues = null, float? resurrectionShare = null)
    {
        // ARTIFACT_DESC joins name and description, so "Tears" and "50% rise" become "Tears: 50%
        // rise". SWORD_DESC holds a marker that would show up in the result if the sword's own
        // text were used instead of its skill's.
        File.WriteAllText(Path.Combine(_folder, "ARTIFACTS.json"), """
            { "EN": { "ARTIFACT_DESC": "{0}: {1}", "SWORD_NAME": "Sword", "SWORD_DESC": "never read",
                      "TEARS_OF_LAZARUS_NAME": "Tears", "TEARS_OF_LAZARUS_DESC": "{0} rise",
                      "CLOCK_NAME": "Clock", "CLOCK_DESC": "time {0}", "BANNER_NAME": "Banner", "BANNER_DESC": "as it is {0}" } }
            """);
        File.WriteAllText(Path.Combine(_folder, "SKILLS.json"), """{ "EN": { "SWORD_SKILL_DESC": "burns {uses} times" } }""");
        // The expected value is the last entry of the array, not the numerically largest: the
        // default gives x1.5, while 1.1, 1.25, 1.125 gives x1.125.
        var bonus = Fake.Of<IGlobalBonusController>(("Model", Fake.Of<IGlobalBonusModel>(("StaticModel",
            Fake.Of<IGlobalBonusStaticModel>(("BonusValue", bonusValues ?? [1.1f, 1.25f, 1.5f]))))));
        var globals = new TestGlobals();
        // With no share passed, nothing is set here and the tears are expected to read 50%. A
        // share of 0.375 is 37.5 percent and is expected as 38%.
        if (resurrectionShare is { } share)
            globals.Floats[ArtifactsConstants.TEARS_OF_LAZARUS_RESURRECT_PERC_ID] = share;
        var container = new DiContainer();
        container.BindInstance(new Texts(_folder)).AsSingle();
        container.BindInstance<IGlobalsSystem>(globals).AsSingle();
        container.BindInstance(Fake.Of<IGlobalBonusesSystem>(("Find", bonus))).AsSingle();
        // The sword's "burns 2 times" is this canned answer; {uses} in SKILLS.json is not filled
        // in by these tests.
        container.BindInstance(Fake.Of<IBattleSkillDescriptionService>(("GetDescription", "burns 2 times"))).AsSingle();
        // SWORD alone names a skill and CLOCK alone a bonus, which leads each to a different kind
        // of description.
        container.BindInstance<IArtifactsSystem>(new ArtifactRows(
            new("SWORD", "SWORD", "", "icon_sword", "", "SWORD_SKILL"),
            new("TEARS_OF_LAZARUS", "TEARS_OF_LAZARUS", "", "icon_tears", "", ""),
            new("CLOCK", "CLOCK", "CLOCK_BONUS", "icon_clock", "", ""),
            new("BANNER", "BANNER", "", "icon_banner", "", ""))).AsSingle();
        container.Bind<IArtifactUIModelsService>().To<ArtifactUIModelsService>().AsSingle();
        return container.Resolve<IArtifactUIModelsService>();
    }

    /// <summary>
    /// BANNER has nothing to fill its placeholder, so {0} stays visible; an unknown id gives ???
    /// without the name template.
    /// </summary>
    [Theory]
    [InlineData("SWORD", "Sword: burns 2 times")]
    [InlineData("TEARS_OF_LAZARUS", "Tears: 50% rise")]
    [InlineData("CLOCK", "Clock: time x1.5")]
    [InlineData("BANNER", "Banner: as it is {0}")]
    [InlineData("NO_SUCH_ARTIFACT", "???")]
    public void An_artifact_says_its_skill_its_share_its_highest_bonus_or_its_bare_text(string artifactId, string description) =>
        Assert.Equal(description, Service().GetArtifactDescriptionLocalized(artifactId));

    /// <summary>The share reads as a whole percentage; the bonus's highest value as the number it is, every decimal kept.</summary>
    [Theory]
    [InlineData("TEARS_OF_LAZARUS", 0.375f, "Tears: 38% rise")]
    [InlineData("TEARS_OF_LAZARUS", 0.25f, "Tears: 25% rise")]
    [InlineData("CLOCK", 0f, "Clock: time x1.125")]
    public void A_configured_share_is_a_whole_percentage_and_a_bonus_keeps_its_decimals(string artifactId, float share, string description) =>
        Assert.Equal(description, Service([1.1f, 1.25f, 1.125f], share).GetArtifactDescriptionLocalized(artifactId));

    [Fact]
    public void A_slot_model_follows_the_artifact_and_reads_its_description_once()
    {
        var service = Service();
        var sword = service.GetArtifactModel("SWORD");
        var tears = service.GetArtifactModel("TEARS_OF_LAZARUS");

        Assert.Equal((true, "icon_sword"), (sword.IsUnlocked, sword.Sprite));
        Assert.False(tears.IsUnlocked);
        // Compares references, not text: a description formatted again on the second read would be
        // an equal but different string and fail.
        Assert.Same(sword.DescriptionLocalized, sword.DescriptionLocalized);
        Assert.Equal(["SWORD", "TEARS_OF_LAZARUS", "CLOCK", "BANNER"], service.ArtifactIds);
        Assert.Equal("???", service.GetArtifactNameLocalized("NO_SUCH_ARTIFACT"));
    }
}
