namespace HallowHouse.Desktop.Art;

/// <summary>
/// Pixel arrays handed back after their upload and lent out again for the next picture of the same
/// size. A picture is megabytes: allocated afresh each time they sat as garbage in the large-object
/// heap for many frames, hundreds of megabytes at a time. Keeps at most <paramref name="keepBytes"/>.
/// Safe from any thread.
/// </summary>
public sealed class PixelBuffers(long keepBytes)
{
    /// <summary>Below this an array is not worth keeping (it is not a large object).</summary>
    private const int SmallestKept = 128 * 1024;

    private readonly ReusePool<int, byte[]> pool = new(keepBytes, length => length, _ => { });

    public long KeptBytes => pool.KeptBytes;

    /// <summary>An array of exactly this length, its contents undefined.</summary>
    public byte[] Rent(int length) =>
        pool.TryTake(length, out var array) ? array : GC.AllocateUninitializedArray<byte>(length);

    public void Return(byte[] array)
    {
        if (array.Length >= SmallestKept)
        {
            pool.Give(array.Length, array);
        }
    }
}
