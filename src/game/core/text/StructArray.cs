using System.Diagnostics.CodeAnalysis;

namespace Ruvo;

/// <summary>Up to ten values carried inline, so that formatting needs no array.</summary>
public struct StructArray<T>(int len, T p0, T p1, T p2, T p3, T p4, T p5, T p6, T p7, T p8, T p9)
{
    public int Length = len;
    public T a0 = p0, a1 = p1, a2 = p2, a3 = p3, a4 = p4, a5 = p5, a6 = p6, a7 = p7, a8 = p8, a9 = p9;

    /// <summary>Reads a slot in use; writes any of the ten.</summary>
    public T this[int index]
    {
        get => index < Length ? Slot(index) : throw OutOfRange(index);
        set => Slot(index) = value;
    }

    [UnscopedRef]
    private ref T Slot(int index)
    {
        switch (index)
        {
            case 0: return ref a0;
            case 1: return ref a1;
            case 2: return ref a2;
            case 3: return ref a3;
            case 4: return ref a4;
            case 5: return ref a5;
            case 6: return ref a6;
            case 7: return ref a7;
            case 8: return ref a8;
            case 9: return ref a9;
            default: throw OutOfRange(index);
        }
    }

    private readonly IndexOutOfRangeException OutOfRange(int index) => new($"{index} > {Length}");
}
