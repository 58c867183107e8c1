using System.Runtime.InteropServices;

namespace Ruvo.Engine;

/// <summary>Finds running colliders. A mask has one bit set for each wanted <see cref="Node.Layer"/>.</summary>
public static class Colliders
{
    /// <summary>In the order they were switched on.</summary>
    public static ReadOnlySpan<BoxCollider> All => CollectionsMarshal.AsSpan(Running);

    internal static List<BoxCollider> Running => World.Current.Get<Registry>().Running;

    /// <summary>The collider with the lowest z at a world point; of equals, the one switched on first.</summary>
    public static BoxCollider? AtPoint(Vector2 point, int mask) => Nearest(point, mask, float.MinValue, float.MaxValue);

    /// <summary>The first collider met by a ray that runs from <paramref name="origin"/> straight into the screen.</summary>
    public static BoxCollider? AlongRay(Vector3 origin, float length, int mask) =>
        Nearest(origin.AsVector2(), mask, origin.Z, origin.Z + length);

    private static BoxCollider? Nearest(Vector2 point, int mask, float nearZ, float farZ)
    {
        BoxCollider? nearest = null;
        foreach (var collider in All)
        {
            float z = collider.Node.Z;
            if (z < nearZ || z > farZ || z >= nearest?.Node.Z) continue;
            if ((mask & (1 << collider.Node.Layer)) != 0 && collider.Covers(point)) nearest = collider;
        }

        return nearest;
    }

    private sealed class Registry : WorldSystem
    {
        public List<BoxCollider> Running { get; } = [];
    }
}
