/*
 * Turns engine callbacks into comparable text: each lifecycle override hands its own method name
 * to Note, which puts Label in front, so a test can check the order of calls by comparing one
 * list.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests;

/// <summary>A component that writes each callback it receives, as "name:Callback", to a shared journal.</summary>
internal class Recorder : SceneComponent
{
    /// <summary>
    /// Set this in the object initializer when the owner is already live, because AddComponent then
    /// runs Awake before it returns.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "c";

    protected override void Awake() => Note(nameof(Awake));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void Update() => Note(nameof(Update));

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    protected void Note(string what) => Journal.Add($"{Label}:{what}");
}
