using System.Buffers;

namespace PumloTruck.Content.Audio;

/// <summary>A pooled sample buffer for rendering one sound before it is added into a mix.</summary>
internal readonly struct Scratch : IDisposable
{
    private readonly float[] _array;
    private readonly int _length;

    public Scratch(int length)
    {
        _array = ArrayPool<float>.Shared.Rent(length);
        _length = length;
    }

    public Span<float> Span => _array.AsSpan(0, _length);

    public void Dispose() => ArrayPool<float>.Shared.Return(_array);
}
