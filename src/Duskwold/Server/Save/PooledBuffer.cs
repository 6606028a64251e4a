using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Duskwold.Server.Save;

/// <summary>
/// Bytes in an array rented from the shared pool: a save's UTF-8 text or its enciphered file. A save of half a
/// megabyte would otherwise allocate its text and its cipher text anew each time, and those large objects bring on
/// the collections the frame pays for. Disposing hands the array back; a buffer that is never disposed is collected.
/// </summary>
public sealed class PooledBuffer : IDisposable
{
    private byte[] _array;

    public PooledBuffer(int capacity)
    {
        _array = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 256));
    }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Span => _array.AsSpan(0, Length);

    /// <summary>A buffer holding the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static PooledBuffer Utf8(string text)
    {
        var buffer = new PooledBuffer(Encoding.UTF8.GetMaxByteCount(text.Length));
        buffer.Length = Encoding.UTF8.GetBytes(text, buffer._array);
        return buffer;
    }

    /// <summary>A buffer holding a copy of <paramref name="bytes"/>.</summary>
    public static PooledBuffer Copy(ReadOnlySpan<byte> bytes)
    {
        var buffer = new PooledBuffer(bytes.Length);
        bytes.CopyTo(buffer._array);
        buffer.Length = bytes.Length;
        return buffer;
    }

    /// <summary>Room for at least <paramref name="size"/> more bytes after the written ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<byte> Room(int size)
    {
        if (_array.Length - Length < size)
            Grow(size);
        return _array.AsSpan(Length);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int size)
    {
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(_array.Length * 2, Length + size));
        _array.AsSpan(0, Length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(_array);
        _array = larger;
    }

    /// <summary>Counts <paramref name="count"/> bytes written into the last <see cref="Room"/> as part of the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Advance(int count) => Length += count;

    /// <summary>The bytes read as UTF-8 text.</summary>
    public override string ToString() => Encoding.UTF8.GetString(Span);

    public void Dispose()
    {
        var array = Interlocked.Exchange(ref _array, []);
        if (array.Length > 0)
            ArrayPool<byte>.Shared.Return(array);
        Length = 0;
    }
}
