/*
 * Animates a fixed set of sprites as an endless stream of notes. Play restarts the clock and
 * Update then derives each note's place and alpha from that clock alone, so nothing is stored per
 * note; Stop hides them until Update runs while playing again.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Modules.Vips.Views;

/// <summary>Notes rising from a singer and fading as they go, one after another while it plays.</summary>
public sealed class SingingNotes : SceneComponent
{
    public const float NoteSeconds = 1.6f;
    public const float Rise = 1.2f;

    public List<SpriteRenderer> Notes { get; } = [];

    private float _time;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        _time = 0f;
    }

    public void Stop()
    {
        IsPlaying = false;
        foreach (var note in Notes)
            note.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsPlaying || Notes.Count == 0)
            return;
        _time += TimeSource?.DeltaTime ?? 1f / 60f;
        for (var i = 0; i < Notes.Count; i++)
        {
            // Notes are spread evenly over one cycle: with four notes at time 0, note 1 has phase
            // 0.25, so it sits at height 0.3 with alpha of about 0.94.
            var phase = (_time / NoteSeconds + i / (float)Notes.Count) % 1f;
            var note = Notes[i];
            note.SceneObject.SetActive(true);
            note.Transform.LocalPosition = new Vector3(0.3f * MathF.Sin(phase * MathF.PI * 2f + i), phase * Rise, 0f);
            note.Color = note.Color.WithAlpha(phase < 0.2f ? phase / 0.2f : 1f - (phase - 0.2f) / 0.8f);
        }
    }

    /// <summary>The engine's frame time (set with the figure).</summary>
    public Time? TimeSource { get; set; }
}
