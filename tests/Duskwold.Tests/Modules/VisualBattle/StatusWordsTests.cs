/*
 * Checks the signed status words that VisualBattleEffectsService takes from the localized battle
 * texts. The test writes a small sheet to a temporary directory, builds the localization and the
 * service over it, and asks for the same words repeatedly. It then switches language on the same
 * service, so words kept from before must give way to new ones.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>The floating words of a status gained or lost: kept from show to show, and written anew in a new language.</summary>
public sealed class StatusWordsTests : IDisposable
{
    /// <summary>
    /// A directory of its own for each test instance, removed with its contents in Dispose.
    /// </summary>
    private readonly string _texts = Directory.CreateTempSubdirectory("status-words-").FullName;

    public void Dispose() => Directory.Delete(_texts, recursive: true);

    [Fact]
    public void A_status_shows_its_words_in_the_current_language_the_same_words_each_time_until_the_language_changes()
    {
        // Spanish leaves out the cursed status on purpose, to exercise the fall back to English.
        File.WriteAllText(Path.Combine(_texts, VisualBattleEffectsService.BattlesSheet + ".json"), """
            { "EN": { "STATUS_EFFECT_STUNNED_NAME": "Stunned", "STATUS_EFFECT_CURSED_NAME": "Cursed" },
              "ES": { "STATUS_EFFECT_STUNNED_NAME": "Aturdido" } }
            """);
        var log = new Log();
        var localization = new Localization(_texts, log: log);
        var container = new DiContainer(null, "status words", log);
        container.BindInstance(localization);
        container.BindInstance(log);
        container.BindInstance(new VisualBattleDamageTypeSettings());
        container.BindInstance(new VisualBattleStatusEffectTypeSettings());
        container.BindInstance(new VisualBattleBuffsFxSettings());
        IVisualBattleEffectsService effects = container.Instantiate<VisualBattleEffectsService>();

        var gained = effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, gained: true);
        Assert.Equal(("+Stunned", "-Stunned", "+Cursed"),
            (gained, effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, false), effects.GetStatusEffectChangeText(eStatusEffectType.Cursed, true)));
        // Compares references, not text: the string built first must be handed out again.
        Assert.Same(gained, effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, true));
        // Both words were built by the calls above, so the two measured calls only look them up.
        // Measuring a first call would count the building of its string.
        var before = GC.GetAllocatedBytesForCurrentThread();
        effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, true);
        effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Must come after the English words have been kept, or stale ones could not show up below.
        Assert.True(localization.SetLanguage("ES"));
        // a word the language lacks is the English one, as every text
        Assert.Equal(("-Aturdido", "+Cursed"),
            (effects.GetStatusEffectChangeText(eStatusEffectType.Stunned, false), effects.GetStatusEffectChangeText(eStatusEffectType.Cursed, true)));
    }
}
