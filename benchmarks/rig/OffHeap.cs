using System.Runtime.InteropServices;

namespace Ruvo.Benchmarks;

/// <summary>
/// Values kept outside the collected heap. A recording runs inside the game's process, and an array of its size would
/// bring on the very collections that the game arranges to have where nobody hears them: a collection stops the audio
/// thread too, and the sound server, not told why, is left waiting.
/// </summary>
internal sealed unsafe class OffHeap<T>(int length) : IDisposable
    where T : unmanaged
{
    private T* _values = (T*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1), (nuint)sizeof(T));

    public int Length { get; } = length;

    public Span<T> Span => _values == null ? [] : new(_values, Length);

    public void Dispose()
    {
        NativeMemory.Free(_values);
        _values = null;
    }
}
