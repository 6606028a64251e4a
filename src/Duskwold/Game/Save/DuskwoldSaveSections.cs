using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>The sections and load steps the running game's features bound, by key. One the layout has no place for,
/// or a second one for a key, is logged and left out: it would otherwise be saved or loaded nowhere, silently.</summary>
public sealed class DuskwoldSaveSections
{
    private readonly Dictionary<string, ISaveSection> _byKey = new(StringComparer.Ordinal);

    [Inject]
    public DuskwoldSaveSections(List<ISaveSection> sections, Log log)
    {
        foreach (var section in sections)
        {
            if (!DuskwoldSaveDocumentLayout.Places(section))
                log.Error("#Save# The save document has no place for " + section.GetType().Name + " (\"" + section.Key + "\"); it is left out.");
            else if (!_byKey.TryAdd(section.Key, section))
                log.Error("#Save# \"" + section.Key + "\" is bound twice; " + section.GetType().Name + " is left out.");
        }
    }

    /// <summary>The section or load step bound for the key; null when its feature is not part of this game.</summary>
    public ISaveSection? Find(string key) => _byKey.GetValueOrDefault(key);
}
