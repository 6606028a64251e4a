/*
 * Turns short recipes of knocks, plucked notes, bells and noises into audio clips and hands them
 * out by enum value or by framework name. The small helpers fix the shape of a family of sounds
 * (click, page turn, loss, coins), and the two table builders pair each key with a recipe that
 * calls a helper or composes the parts directly. Both tables are filled when the class is first
 * used, but they hold only lazy entries, so a clip is computed when Find first reads its Value.
 * The name table borrows entries from the value table, which must therefore be built first.
 */
using Duskwold.Engine.Audio;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Framework.Audio;
using static Duskwold.Modules.Audio.Domain.SoundPalette;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// The game's sounds, made from the palette: every <see cref="eSound"/> member, and the framework's sound names
/// (<see cref="Sounds"/>) found by name. Clicks are a knock on wood with a plucked note, openings rise and closings
/// fall, rewards run up a harp to a bell, losses walk down the lute, blows and quakes are drums and rumbles. Each
/// clip is made once, when first asked for, and shared: a clip never changes once made.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Must stay above ByName: static fields are initialised in textual order, and ForEveryName
    /// reads this table. With the two swapped it would still be null there, and the class would
    /// fail to initialise on first use.
    /// </summary>
    private static readonly Dictionary<eSound, Lazy<AudioClip>> ByValue = ForEveryValue();
    /// <summary>
    /// Holds the framework's names, some with clips of their own and some pointing at entries of
    /// ByValue. A lookup with a null name throws, as Dictionary does not accept null keys.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> ByName = ForEveryName();

    /// <summary>The clip of a game sound; none for <see cref="eSound.Unknown"/> or a value the game does not declare.</summary>
    public static AudioClip? Find(eSound sound) => ByValue.TryGetValue(sound, out var clip) ? clip.Value : null;

    /// <summary>The clip of a framework sound name (ordinal, case-sensitive); none for any other name.</summary>
    public static AudioClip? Find(string name) => ByName.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>Every framework sound name the library has a clip for.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>
    /// Places a clip within an effect. The defaults put it at the very start and at full gain, so
    /// P(Knock(500f)) alone means a knock at 0 with gain 1.
    /// </summary>
    private static Placed P(AudioClip clip, float at = 0f, float gain = 1f) => new(clip, at, gain);

    /// <summary>
    /// Joins a run of notes and further single parts into one array, run first, because an argument
    /// list cannot mix a sequence with single items. The order in the array does not set the
    /// timing; each part carries its own start.
    /// </summary>
    private static Placed[] With(IEnumerable<Placed> run, params Placed[] more) => [.. run, .. more];

    /// <summary>
    /// The note enters 0.012 after the knock and is the louder of the two (0.9 against 0.55), so
    /// the knock works as the attack of the note.
    /// </summary>
    private static AudioClip Click(string name, float knock, string note) =>
        Effect(name, 0.14f, P(Knock(knock), 0f, 0.55f), P(Lute(Hz(note), 0.14f), 0.012f, 0.9f));

    /// <summary>A knock with a bell over it: a button that spends or raises something.</summary>
    private static AudioClip Ping(string name, float knock, string note) =>
        Effect(name, 0.3f, P(Knock(knock)), P(Bell(Hz(note), 0.28f), 0.01f, 0.7f));

    /// <summary>
    /// Two notes going up, D5 then A5. The second starts at 0.06 and lasts 0.24, which ends exactly
    /// at the effect's length of 0.3; change one of these numbers and the others must follow.
    /// </summary>
    private static AudioClip Open(string name) =>
        Effect(name, 0.3f, With(Run(h => Lute(h, 0.24f), 0.06f, 0f, 0.8f, "D5", "A5"), P(Swish(0.16f, 1200f, 3500f), 0f, 0.2f)));

    /// <summary>
    /// The mirror of Open: the same two notes in falling order and slightly shorter. Here 0.06 +
    /// 0.22 gives the length of 0.28.
    /// </summary>
    private static AudioClip Close(string name) =>
        Effect(name, 0.28f, With(Run(h => Lute(h, 0.22f), 0.06f, 0f, 0.8f, "A5", "D5"), P(Swish(0.14f, 800f, 3000f), 0f, 0.2f)));

    /// <summary>
    /// The note lasts as long as the whole effect, 0.2, with a quiet swish under its first half.
    /// The callers tell forward from back by pitch alone, A5 against E5.
    /// </summary>
    private static AudioClip Page(string name, string note) =>
        Effect(name, 0.2f, P(Lute(Hz(note), 0.2f)), P(Swish(0.1f, 1000f, 3000f), 0f, 0.2f));

    /// <summary>
    /// Fixes the 0.08 passed to Flourish for all rewards, so that callers differ only in their
    /// notes.
    /// </summary>
    private static AudioClip Reward(string name, params string[] notes) => Flourish(name, 0.08f, notes);

    /// <summary>Bells one after another.</summary>
    private static AudioClip Bells(string name, float step, params string[] notes) =>
        Effect(name, step * notes.Length + 0.45f, Run(h => Bell(h, 0.5f), step, 0f, 1f, notes));

    /// <summary>The lute walking down: something lost.</summary>
    private static AudioClip Loss(string name, params string[] notes) =>
        Effect(name, 0.13f * notes.Length + 0.4f, With(Run(h => Lute(h, 0.5f), 0.13f, 0f, 1f, notes), P(Knock(240f, 0.1f), 0f, 0.4f)));

    /// <summary>A recorder's call over a drum, ending on a bell.</summary>
    private static AudioClip Fanfare(string name, params string[] notes) =>
        Effect(name, 0.14f * notes.Length + 0.6f, With(Run(h => Recorder(h, 0.2f), 0.14f, 0f, 0.8f, notes[..^1]),
            P(Recorder(Hz(notes[^1]), 0.45f), 0.14f * (notes.Length - 1), 0.8f), P(Bell(Hz(notes[^1]), 0.6f), 0.14f * (notes.Length - 1), 0.5f), P(Tabor(), 0f, 0.6f)));

    /// <summary>
    /// Unlike Click, the knock can be tuned separately from a longer note at full gain. The callers
    /// raise both together, from D5 with 400 for Tap1 to B5 with 560 for Tap5, the knock going up
    /// by 40 each time.
    /// </summary>
    private static AudioClip Tap(string name, string note, float knock) =>
        Effect(name, 0.2f, P(Knock(knock, 0.06f), 0f, 0.45f), P(Lute(Hz(note), 0.19f), 0.012f));

    /// <summary>
    /// Each note lasts 0.08 and the next starts 0.08 later, so they follow one another without gap
    /// or overlap. The extra 0.05 is a tail after the last: four notes give 0.37, a single one
    /// 0.13.
    /// </summary>
    private static AudioClip Voice(string name, params string[] notes) =>
        Effect(name, 0.08f * notes.Length + 0.05f, Run(h => Recorder(h, 0.08f), 0.08f, 0f, 1f, notes));

    /// <summary>
    /// Alternates two bell notes, starting with E6, for as many coins as asked. A count of 3 gives
    /// E6, B5, E6 at 0, 0.06 and 0.12; the last one ends at 0.32, within the length of 0.06 * 3 +
    /// 0.2 = 0.38.
    /// </summary>
    private static AudioClip Coins(string name, int count) =>
        Effect(name, 0.06f * count + 0.2f, Run(h => Bell(h, 0.2f), 0.06f, 0f, 1f, [.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? "E6" : "B5")]));

    /// <summary>
    /// Builds the table behind Find(eSound). Nothing here checks that the enum is covered: a member
    /// without an entry simply has no clip, and Find returns null for it. A new member therefore
    /// needs a recipe here to be heard.
    /// </summary>
    private static Dictionary<eSound, Lazy<AudioClip>> ForEveryValue()
    {
        // Each recipe receives its clip name as an argument instead of repeating it, so the name
        // cannot drift from the key. This is also why Open and Close can be listed without a
        // lambda. A key written twice would not fail; the later recipe would silently replace the
        // earlier one.
        var recipes = new Dictionary<eSound, Func<string, AudioClip>>
        {
            [eSound.ButtonClick] = n => Click(n, 700f, "D5"),
            [eSound.BackButtonClick] = n => Click(n, 560f, "A4"),
            [eSound.NavBarMainButton] = n => Click(n, 720f, "F#5"),
            [eSound.NavBarSecondaryButton] = n => Click(n, 640f, "E5"),
            [eSound.NavBarBackButton] = n => Click(n, 520f, "A4"),
            [eSound.AlertError] = n => Effect(n, 0.45f, With(Run(h => Lute(h, 0.3f), 0.12f, 0f, 1f, "A3", "F3"), P(Knock(300f, 0.1f), 0f, 0.6f))),
            [eSound.BuildingLevelUp] = n => Bells(n, 0.08f, "D5", "F#5", "A5", "D6"),
            [eSound.BuildStarted] = n => Effect(n, 0.4f, P(Knock(500f)), P(Knock(600f, seed: 2), 0.12f), P(Lute(Hz("A4"), 0.3f), 0.12f, 0.5f)),
            [eSound.BuildFinished] = n => Reward(n, "D5", "F#5", "A5", "D6"),
            [eSound.PaginateForward] = n => Page(n, "A5"),
            [eSound.PaginateBack] = n => Page(n, "E5"),
            [eSound.MenuOpen] = Open,
            [eSound.MenuClose] = Close,
            [eSound.TooltipOpen] = n => Effect(n, 0.3f, P(Bell(Hz("F#5"), 0.3f))),
            [eSound.TooltipClose] = n => Effect(n, 0.25f, P(Bell(Hz("D5"), 0.25f))),
            [eSound.MonsterEyeExplosion] = n => Effect(n, 0.6f, With(Run(h => Bell(h, 0.4f), 0.06f, 0.05f, 0.6f, "A4", "D5"), P(Rumble(0.5f)))),
            [eSound.MonsterEyeTick] = n => Effect(n, 0.14f, P(Bell(Hz("A5"), 0.14f))),
            [eSound.GemsExplosion] = n => Bells(n, 0.04f, "B5", "F#6", "D6", "A6"),
            [eSound.GemsTick] = n => Effect(n, 0.12f, P(Bell(Hz("E6"), 0.12f))),
            [eSound.ButtonGems] = n => Ping(n, 700f, "A5"),
            [eSound.WitchOfferingButton] = n => Effect(n, 0.45f, P(Knock(600f)), P(Bell(Hz("D5"), 0.4f), 0.01f, 0.7f), P(Bell(Hz("A5"), 0.35f), 0.06f, 0.5f)),
            [eSound.BuildingDestroyed] = n => Effect(n, 0.65f, P(Rumble(0.6f)), P(Knock(200f, 0.12f), 0f, 0.8f)),
            [eSound.Tap1] = n => Tap(n, "D5", 400f),
            [eSound.Tap2] = n => Tap(n, "E5", 440f),
            [eSound.Tap3] = n => Tap(n, "F#5", 480f),
            [eSound.Tap4] = n => Tap(n, "A5", 520f),
            [eSound.Tap5] = n => Tap(n, "B5", 560f),
            [eSound.WonderResourceAdd] = n => Bells(n, 0.07f, "A5", "D6"),
            [eSound.WelcomeGeneratedResources] = n => Reward(n, "D5", "F#5", "A5", "D6"),
            [eSound.WelcomeStealedResources] = n => Loss(n, "A4", "F4", "D4"),
            [eSound.Earthquake] = n => Effect(n, 0.9f, P(Rumble(0.9f, seed: 3))),
            [eSound.WorkerAssigned] = n => Effect(n, 0.3f, With(Run(h => Lute(h, 0.22f), 0.07f, 0f, 0.8f, "D5", "A5"), P(Knock(500f)))),
            [eSound.CardSlide] = n => Effect(n, 0.22f, P(Swish(0.2f, 600f, 2500f))),
            [eSound.CardGrab] = n => Effect(n, 0.1f, P(Knock(900f, 0.06f), 0f, 0.6f), P(Swish(0.08f, 800f, 2500f), 0f, 0.5f)),
            [eSound.CardRelease] = n => Effect(n, 0.12f, P(Knock(600f, 0.06f)), P(Swish(0.08f, 1500f, 4000f), 0f, 0.4f)),
            [eSound.FusionResultAppear] = n => Effect(n, 1f, With(Run(h => Bell(h, 0.6f), 0.08f, 0.05f, 1f, "D5", "A5", "D6", "F#6"), P(Swish(0.3f, 800f, 5000f), 0f, 0.5f))),
            [eSound.HeroLevelUpButton] = n => Ping(n, 680f, "F#5"),
            [eSound.HeroRankUpButton] = n => Ping(n, 760f, "D6"),
            [eSound.HeroLevelUp] = n => Reward(n, "D5", "F#5", "A5"),
            [eSound.HeroRankUp] = n => Fanfare(n, "D5", "A5", "D6"),
            [eSound.ChoiceButton] = n => Click(n, 650f, "B4"),
            [eSound.PointOfInterestAppear] = n => Bells(n, 0.1f, "A5", "D6"),
            [eSound.PointOfInterestStarted] = n => Effect(n, 0.45f, With(Run(h => Lute(h, 0.3f), 0.1f, 0f, 0.8f, "D4", "A4"), P(Tabor()))),
            [eSound.PointOfInterestFinished] = n => Reward(n, "A4", "D5", "F#5", "A5"),
            [eSound.RecruitUnit] = n => Effect(n, 0.5f, P(Tabor(110f)), P(Tabor(130f, seed: 2), 0.14f)),
            [eSound.OpenChestMenuShow] = n => Effect(n, 0.6f, With(Run(h => Bell(h, 0.4f), 0.06f, 0.05f, 0.8f, "D5", "F#5", "A5"), P(Swish(0.2f, 2000f, 6000f), 0f, 0.5f))),
            [eSound.OpenChestMenuHide] = n => Effect(n, 0.35f, With(Run(h => Lute(h, 0.25f), 0.07f, 0f, 0.8f, "A4", "D4"), P(Swish(0.14f, 1200f, 4000f), 0f, 0.4f))),
            [eSound.ResearchCompleted] = n => Reward(n, "D5", "G5", "B5", "D6"),
            [eSound.QuestClaimed] = n => Reward(n, "D5", "F#5", "A5", "D6"),
            [eSound.TabClicked] = n => Click(n, 750f, "G5"),
            [eSound.HeroSkillLevelUp] = n => Bells(n, 0.08f, "A5", "E6"),
            [eSound.BlessingObtained] = n => Effect(n, 1f, With(Run(h => Bell(h, 0.6f), 0.1f, 0f, 1f, "D5", "A5", "D6"), P(Drone(Hz("D4"), 0.9f), 0f, 0.5f))),
            [eSound.BlessingsReroll] = n => Effect(n, 0.5f, With(Run(h => Harp(h, 0.3f), 0.05f, 0f, 0.8f, "D5", "E5", "F#5", "A5"), P(Swish(0.2f, 800f, 3000f), 0f, 0.25f))),
            [eSound.BlessingChoose] = n => Ping(n, 650f, "E5"),
            [eSound.BlessingSelect] = n => Effect(n, 0.35f, P(Bell(Hz("D6"), 0.35f))),
            [eSound.BlessingsAppear] = n => Effect(n, 0.55f, With(Run(h => Bell(h, 0.35f), 0.06f, 0f, 0.8f, "F#5", "A5", "D6"), P(Swish(0.2f, 2000f, 6000f), 0f, 0.4f))),
            [eSound.DungeonDoorOpen] = n => Effect(n, 0.5f, P(Knock(220f, 0.12f)), P(Rumble(0.45f, seed: 2), 0.03f, 0.5f)),
            [eSound.KeyButtonClicked] = n => Effect(n, 0.3f, P(Knock(900f, 0.04f)), P(Clink(Hz("E6")), 0.01f), P(Clink(Hz("A6"), seed: 2), 0.06f, 0.7f)),
            [eSound.DungeonRoomClicked] = n => Click(n, 450f, "D4"),
            [eSound.DungeonExploreClicked] = n => Effect(n, 0.45f, With(Run(h => Lute(h, 0.3f), 0.1f, 0f, 0.8f, "D4", "A4"), P(Tabor(100f)))),
            [eSound.DungeonRoomVictory] = n => Reward(n, "D5", "F#5", "A5"),
            [eSound.DungeonRoomDefeat] = n => Loss(n, "A4", "F4", "D4"),
            [eSound.DungeonSkillCheckButton] = n => Effect(n, 0.2f, P(Knock(800f, 0.05f)), P(Knock(950f, 0.05f, 2), 0.05f), P(Knock(700f, 0.05f, 3), 0.1f)),
            [eSound.DungeonVictory] = n => Fanfare(n, "D5", "F#5", "A5", "D6"),
            [eSound.DungeonDefeat] = n => Effect(n, 1f, With(Run(h => Lute(h, 0.6f), 0.16f, 0f, 1f, "D4", "C4", "A3"), P(Drone(Hz("D3"), 1f), 0f, 0.5f))),
            [eSound.WitchCardActivation] = n => Effect(n, 0.3f, P(Bell(Hz("D5"), 0.3f))),
            [eSound.WitchVideoCardActivation] = n => Effect(n, 0.5f, P(Bell(Hz("D5"), 0.5f)), P(Bell(Hz("A5"), 0.5f), 0f, 0.7f), P(Bell(Hz("D6"), 0.5f), 0f, 0.5f)),
            [eSound.WitchAmountEnlarge] = n => Effect(n, 0.3f, P(Harp(Hz("A5"), 0.3f)), P(Swish(0.12f, 1000f, 3000f), 0f, 0.25f)),
        };
        // Wraps the recipes without running them. The clip is named after the enum member, for
        // example "ButtonClick". Lazy in its default mode lets one thread run the recipe while
        // others wait for the result, and it also keeps an exception: a recipe that throws once
        // throws again at each later read.
        return recipes.ToDictionary(r => r.Key, r => new Lazy<AudioClip>(() => r.Value(r.Key.ToString())));
    }

    /// <summary>
    /// Builds the table behind Find(string) from two sources: names that share a game sound's
    /// entry, and names with a recipe of their own. A framework name in neither list is not found
    /// and gives null.
    /// </summary>
    private static Dictionary<string, Lazy<AudioClip>> ForEveryName()
    {
        // the framework's names for sounds the game has anyway are the same clip
        var same = new Dictionary<string, eSound>(StringComparer.Ordinal)
        {
            [Sounds.Click] = eSound.ButtonClick,
            [Sounds.ClickPremium] = eSound.ButtonGems,
            [Sounds.PaginateLeft] = eSound.PaginateBack,
            [Sounds.PaginateRight] = eSound.PaginateForward,
            [Sounds.MoneyExplosion] = eSound.GemsExplosion,
            [Sounds.MoneyUpdate] = eSound.GemsTick,
            [Sounds.Build] = eSound.BuildStarted,
            [Sounds.DialogAppear] = eSound.MenuOpen,
            [Sounds.DialogDisappear] = eSound.MenuClose,
            [Sounds.EvolutionStinger] = eSound.DungeonVictory,
        };
        // Only for names without a counterpart among the game's sounds. A name listed both here
        // and above would get the shared clip, because those entries are written last.
        var recipes = new Dictionary<string, Func<string, AudioClip>>(StringComparer.Ordinal)
        {
            [Sounds.ProductUnlocked] = n => Bells(n, 0.08f, "D5", "A5", "D6"),
            [Sounds.CollectMoney1] = n => Coins(n, 1),
            [Sounds.CollectMoney2] = n => Coins(n, 2),
            [Sounds.CollectMoney3] = n => Coins(n, 3),
            [Sounds.CollectMoney4] = n => Coins(n, 4),
            // a coach horn's two calls, a page turned, a crier's jingle, a herald's bell, chatter, a cart bell rung twice
            [Sounds.BusHorn] = n => Effect(n, 0.7f, P(Recorder(Hz("A4"), 0.25f)), P(Recorder(Hz("D5"), 0.4f), 0.28f)),
            [Sounds.MarketingPaper] = n => Effect(n, 0.3f, P(Swish(0.12f, 600f, 2200f)), P(Swish(0.14f, 500f, 2000f, seed: 2), 0.14f)),
            [Sounds.MarketingRadio] = n => Bells(n, 0.09f, "D5", "F#5", "A5"),
            [Sounds.MarketingTV] = n => Effect(n, 0.5f, P(Bell(Hz("A5"), 0.45f)), P(Bell(Hz("D5"), 0.45f), 0f, 0.6f)),
            [Sounds.MarketingSocial] = n => Voice(n, "D5", "F#5", "E5", "A5"),
            [Sounds.MarketingBikes] = n => Effect(n, 0.35f, P(Clink(Hz("E6"))), P(Clink(Hz("E6"), seed: 2), 0.14f)),
            [Sounds.DialogMouthClosed] = n => Voice(n, "A4"),
            [Sounds.DialogMouthOpened] = n => Voice(n, "D5"),
            [Sounds.DialogSmile] = n => Voice(n, "D5", "F#5"),
            [Sounds.DialogShy] = n => Voice(n, "F#5", "D5"),
            [Sounds.DialogAngry] = n => Voice(n, "A4", "F4"),
        };
        // These clips carry the framework name itself. The comparer is given again because
        // ToDictionary makes a new dictionary and does not take over the comparer of its source.
        var clips = recipes.ToDictionary(r => r.Key, r => new Lazy<AudioClip>(() => r.Value(r.Key)), StringComparer.Ordinal);
        // Runs after the recipes are wrapped, so the shared entries are added to a finished table
        // and win over an equal name.
        foreach (var (name, sound) in same)
        {
            // Copies the reference to the Lazy, not a clip, so nothing is made yet and both keys
            // later give the same object. Sounds.Click and eSound.ButtonClick share one clip,
            // named "ButtonClick" whichever is asked for first. The indexer throws if the game
            // sound has no recipe, which would stop the whole class from initialising, so removing
            // a recipe means checking the list above.
            clips[name] = ByValue[sound];
        }
        return clips;
    }
}
