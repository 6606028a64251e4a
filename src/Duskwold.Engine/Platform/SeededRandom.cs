/*
 * Turns a 64-bit seed into four 32-bit state words and derives the integers, floats and shuffles
 * from NextUInt, so adding, dropping or reordering draws changes all that follow.
 */
namespace Duskwold.Engine.Platform;

/// <summary>
/// xoshiro128** seeded through SplitMix64: small, fast and the same sequence for the same seed on every
/// platform and runtime version, which <see cref="System.Random"/> does not promise.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(long seed)
    {
        ulong state = (ulong)seed;
        ulong a = SplitMix(ref state), b = SplitMix(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        // An all-zero state would stay zero forever, since the step only shifts, rotates and XORs.
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1;
        }
    }

    /// <summary>
    /// The top 24 bits give 0 to 16777215, so both 0 and 1 can come up.
    /// </summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        // Widened to long, as max - min can overflow an int.
        ulong span = (ulong)((long)max - min);
        // Scales the draw instead of taking a remainder: with span 6, a draw of 0x80000000 gives
        // offset 3.
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            // The bound i + 1 lets an item stay in place.
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public uint NextUInt()
    {
        uint result = BitRotate(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitRotate(_s3, 11);
        return result;
    }

    private static uint BitRotate(uint value, int bits) => (value << bits) | (value >> (32 - bits));

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
