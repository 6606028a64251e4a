/*
 * Drives a MaterialFlasher on a running engine loop and reads the flash amount off the sprite
 * renderer beside it after each fixed frame. One engine and one figure serve three stages in turn:
 * the full curve, a switch-off midway, and a count of allocated bytes. The order matters, because
 * the earlier flashes have already run the code that the last stage measures.
 */
using Duskwold.Engine;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Async;

namespace Duskwold.Tests.Framework;

/// <summary>A struck figure's flash: up to full and back to off over its tenth of a second, on engine frames.</summary>
public sealed class MaterialFlasherTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void A_flash_rises_to_full_and_falls_back_to_off_is_left_off_when_switched_off_midway_and_makes_nothing()
    {
        using var engine = new EngineLoop();
        var figure = engine.Scenes.PersistentScene.CreateRoot("figure");
        var body = figure.AddComponent<SpriteRenderer>();
        var flasher = figure.AddComponent<MaterialFlasher>();
        engine.RunFrame(Frame);
        float Amount() => body.GetFloat(SpriteMaterial.FlashAmount);
        float[] Flash()
        {
            flasher.Flash();
            var amounts = new float[8];
            for (var i = 0; i < amounts.Length; i++)
            {
                engine.RunFrame(Frame);
                amounts[i] = MathF.Round(Amount(), 3);
            }
            return amounts;
        }

        // A tenth of a second is six frames here, three up and three down, so each step is a
        // third; the two extra frames show that the amount rests at 0.
        Assert.Equal([0.333f, 0.667f, 1f, 0.667f, 0.333f, 0f, 0f, 0f], Flash());

        flasher.Flash();
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
        // Two frames in, the amount stands near 0.667, so the 0 read next comes from the
        // switch-off and not from a finished flash.
        figure.SetActive(false);
        Assert.Equal(0f, Amount());
        figure.SetActive(true);
        engine.RunFrame(Frame);
        Assert.Equal(0f, Amount());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            flasher.Flash();
            for (var f = 0; f < 8; f++) engine.RunFrame(Frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
