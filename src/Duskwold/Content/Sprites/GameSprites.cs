using System.Numerics;
using System.Reflection;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Kernel.Composition;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The game's pictures by name, painted on first use (docs/ui.md): each feature's painter (a class marked
/// <see cref="SpritePainterAttribute"/>) declares its own naming rules (its <see cref="SpriteRecipe"/> fields with the
/// names they paint), found once per process and tried in their declared order. A name no painter has a picture of has
/// none: the catalogue logs it, and the sprite names' test and the content check fail on it. Colours come from a stable
/// hash of the id where the id has no colour of its own.
/// </summary>
public static class GameSprites
{
    public const string Marker = "icon_interrogant";

    /// <summary>
    /// The naming rules in the order they are tried, after the chests' and collections' own: a name two rules match
    /// is painted by the first that has a picture of it. Where patterns overlap the rule tried first says so
    /// (<see cref="PaintedBeforeAttribute"/>, <see cref="PaintedLastAttribute"/>: a unit's traits before the units, a
    /// castle research before the castle's rooms, a product's picture last); the others go by their painter's and
    /// field's names.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes => Found.Value.Recipes;

    /// <summary>Whether <paramref name="first"/> is declared to be tried before <paramref name="then"/>.</summary>
    public static bool DeclaredBefore(SpriteRecipe first, SpriteRecipe then) => Found.Value.Before.Contains((first, then));

    private static readonly Lazy<(SpriteRecipe[] Recipes, HashSet<(SpriteRecipe, SpriteRecipe)> Before)> Found =
        new(() => Order(GameAssembly.Features));

    /// <summary>
    /// The rules of the painters among <paramref name="types"/>, in their declared order, and the pairs so declared.
    /// A painter with no rule, or a rule said to go before one that is not there, is refused with its name.
    /// </summary>
    public static (SpriteRecipe[] Recipes, HashSet<(SpriteRecipe, SpriteRecipe)> Before) Order(IEnumerable<Type> types)
    {
        var rules = new List<(string Name, SpriteRecipe Recipe, FieldInfo Field)>();
        foreach (var painter in types.Where(t => t.IsDefined(typeof(SpritePainterAttribute), false)))
        {
            var fields = painter.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(SpriteRecipe)).ToList();
            if (fields.Count == 0)
                throw new InvalidOperationException($"{painter.FullName} is marked [SpritePainter] but has no public static SpriteRecipe");
            rules.AddRange(fields.Select(f => (painter.Name + "." + f.Name, (SpriteRecipe)f.GetValue(null)!, f)));
        }
        rules.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var byName = rules.ToDictionary(r => r.Name, r => r.Recipe, StringComparer.Ordinal);
        var last = rules.Where(r => r.Field.IsDefined(typeof(PaintedLastAttribute))).Select(r => r.Recipe).ToHashSet();
        var after = rules.ToDictionary(r => r.Recipe, _ => new List<SpriteRecipe>());
        var before = new HashSet<(SpriteRecipe, SpriteRecipe)>();
        foreach (var (name, recipe, field) in rules)
        {
            foreach (var mark in field.GetCustomAttributes<PaintedBeforeAttribute>())
            {
                if (!byName.TryGetValue(mark.Recipe, out var then))
                    throw new InvalidOperationException($"{name} is painted before {mark.Recipe}, which is no painter's rule");
                after[then].Add(recipe);
                before.Add((recipe, then));
            }
            foreach (var then in last.Where(l => !last.Contains(recipe)))
                before.Add((recipe, then));
        }
        var names = rules.ToDictionary(r => r.Recipe, r => r.Name);
        var sorted = DeclaredOrder.Sort(rules.Select(r => r.Recipe).ToList(), r => last.Contains(r) ? 1 : 0, r => after[r], r => names[r], "The pictures' order");
        return ([.. sorted], before);
    }

    /// <summary>
    /// The painted pictures a start shows by its first seconds of play, in the order it first asks for them: the HUD's
    /// (the villagers' button, the witch's bet, the mine, the bard, the bard's reward, the event's battle button, the
    /// workers), the first city's building job and the steward's welcome. Painted on the thread pool while the
    /// login waits, so the game scene and the city take them ready instead of painting them on the main thread.
    /// </summary>
    public static readonly string[] ShownAtPlay =
    [
        "icon_population", "icon_currency_monster_eye", "card_witch_x1", "icon_currency_pickaxe", "avatar_bard",
        "icon_currency_wood_big_outline", "icon_unit_knight", "icon_unit_worker", "icon_build_job", "portrait_celeste_normal",
    ];

    private const string DefaultAvatar = "defaultAvatar";
    private const string NoCard = "no_card";

    /// <summary>The fixed pictures every catalogue of the game starts with (the avatar of a player who chose none, an
    /// unknown card, the question mark), baked when the program was built or else painted, once per run and shared by
    /// every catalogue.</summary>
    private static readonly PictureSet Fixed = new([DefaultAvatar, NoCard, Marker], PaintFixed);

    /// <summary>Paints the fixed pictures on the thread pool now, so registering the icons finds them ready.</summary>
    public static Task PaintFixedAhead() => Fixed.MakeAhead();

    /// <summary>Paints the fixed pictures anew, in the order they enter a catalogue.</summary>
    public static Sprite[] PaintFixed() =>
    [
        new Sprite(DefaultAvatar, ScreenIcons.PaintAvatar(DefaultAvatar, "").Texture, "avatars"),
        new Sprite(NoCard, Paint(48, 64, (img, _) =>
        {
            img.FillShape(Shapes.RoundedRect(2, 2, 46, 62, 6), new Color(0.3f, 0.3f, 0.33f));
            PixelFont.Draw(img, "?", 24, 32, 4f, new Color(0.75f, 0.75f, 0.78f));
        }), UiAtlas),
        new Sprite(Marker, Paint(IconSize, IconSize, (img, _) =>
        {
            img.FillShape(Shapes.Circle(new Vector2(32, 32), 30), new Color(0.35f, 0.45f, 0.75f));
            PixelFont.Draw(img, "?", 32, 32, 5f, Color.White);
        }), UiAtlas),
    ];

    /// <summary>Adds the game's icons to the catalogue once.</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        if (catalogue.Contains(Marker))
        {
            return;
        }

        Fixed.AddTo(catalogue);
        ChestIcons.Register(catalogue);
        foreach (var recipe in Found.Value.Recipes)
        {
            catalogue.AddRecipe(recipe);
        }
    }
}
