/*
 * Gathers the tabs below its object and moves the selection between them. A click on a tab and a
 * call to Select both end in that tab's onSelected event; OnTabButtonSelected answers it by
 * deselecting and locking the others, storing the index and raising onTabSelected. Initialize has
 * to run first, as the strip holds no tabs before it.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>The tabs below it as a strip with one selected; for 0.2 s after a selection the other tabs take no clicks.</summary>
public sealed class TabButtonsGroup : SceneComponent
{
    public const float LockSeconds = 0.2f;

    public UiEvent<int> onTabSelected = new();

    private TabButton[] _buttons = [];

    /// <summary>
    /// Stays -1 until a first tab is selected.
    /// </summary>
    public int SelectedTabButtonIndex { get; private set; } = -1;

    public IReadOnlyList<TabButton> Buttons => _buttons;

    public void Initialize()
    {
        _buttons = SceneObject.GetComponentsInChildren<TabButton>(includeInactive: true).ToArray();
        onTabSelected = new();
        foreach (var tab in _buttons)
        {
            // Initialised before the listener is added, because a tab replaces its events when it
            // initialises.
            tab.Initialize();
            tab.onSelected.AddListener(OnTabButtonSelected);
        }

        // Runs after the listeners are in place, so the first tab takes the normal path.
        // onTabSelected was renewed above, so later subscribers read this first choice from
        // SelectedTabButtonIndex.
        Select(0);
    }

    /// <summary>Lets go of every tab (they stop reporting their selections to the strip).</summary>
    public void Dispose()
    {
        foreach (var tab in _buttons)
        {
            tab.Dispose();
        }
    }

    public void Select(int index)
    {
        // An index outside the strip is ignored and the selection stays.
        if (index >= 0 && index < _buttons.Length)
        {
            _buttons[index].Select();
        }
    }

    public int FindIndex(TabButton tab) => Array.IndexOf(_buttons, tab);

    private void OnTabButtonSelected(TabButton selected)
    {
        // Copied to an array so that both callbacks work on the same tabs.
        var others = _buttons.Where(tab => tab != selected).ToArray();
        UiTweens.For(SceneObject).Sequence()
            .AppendCallback(() =>
            {
                foreach (var tab in others)
                {
                    tab.Interactable = false;
                    if (tab.IsSelected)
                    {
                        tab.Deselect();
                    }
                }
            })
            .AppendInterval(LockSeconds)
            .AppendCallback(() =>
            {
                foreach (var tab in others)
                {
                    tab.Interactable = true;
                }
            });
        // Stored before the event is raised, so listeners already read the new index.
        SelectedTabButtonIndex = FindIndex(selected);
        if (SelectedTabButtonIndex >= 0)
        {
            onTabSelected.Invoke(SelectedTabButtonIndex);
        }
    }
}
