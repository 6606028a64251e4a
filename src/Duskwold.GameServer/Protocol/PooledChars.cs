using System.Buffers;
using Newtonsoft.Json;

namespace Duskwold.GameServer.Protocol;

/// <summary>The shared character pool lent to the JSON reader and writer for their buffers, which they would otherwise allocate for every call.</summary>
public sealed class PooledChars : IArrayPool<char>
{
    public static PooledChars Shared { get; } = new();

    private PooledChars()
    {
    }

    public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

    public void Return(char[]? array)
    {
        if (array is not null)
            ArrayPool<char>.Shared.Return(array);
    }
}
