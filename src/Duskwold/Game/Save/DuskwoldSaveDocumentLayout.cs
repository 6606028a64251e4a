using System.Reflection;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>
/// The save document's slots, read off <see cref="DuskwoldGamePersistentModel"/>: each member of its own that holds a
/// sub-document, by its JSON name (its name). A feature's section (<see cref="SaveSectionBindings.BindSaveSection{T}"/>)
/// owns the member of its <see cref="ISaveSection.Key"/>, and says on itself where it runs
/// (<see cref="SavePlaceAttribute"/>); <see cref="DuskwoldSaveSections"/> orders the sections bound. A member no
/// section owns keeps what the document held.
/// </summary>
public static class DuskwoldSaveDocumentLayout
{
    /// <summary>The document's members that hold a sub-document, in their order in the document. The values beside
    /// them (the version, the time stamps) are the document's own.</summary>
    public static readonly IReadOnlyList<SaveSlot> Slots =
    [
        .. typeof(DuskwoldGamePersistentModel).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => !member.FieldType.IsValueType)
            .Select(SaveSlot.Of),
    ];

    public static SaveSlot? SlotOf(string key) => Slots.FirstOrDefault(slot => slot.Key == key);
}
