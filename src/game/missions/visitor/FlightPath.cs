namespace Ruvo;

/// <summary>How a path gets from one of its points to the next.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>A path through points, measured so that it can be flown at an even speed.</summary>
internal sealed class FlightPath
{
    /// <summary>Measurements between two points.</summary>
    private const int Resolution = 10;

    private readonly Vector2[] _points;
    private readonly PathType _type;
    private readonly float[] _distances;

    public FlightPath(Vector2[] points, PathType type)
    {
        (_points, _type) = (points, type);
        _distances = new float[(points.Length - 1) * Resolution + 1];
        for (int i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(PointAt((i - 1f) / Resolution), PointAt((float)i / Resolution));
    }

    /// <summary>Where a share of the length ends, counted in points: 2.5 is between the third and the fourth.</summary>
    public float PlaceAt(float share)
    {
        float distance = share * _distances[^1];
        int next = Array.FindIndex(_distances, mark => mark > distance);
        if (next < 0) return _points.Length - 1;

        return (next - (_distances[next] - distance) / (_distances[next] - _distances[next - 1])) / Resolution;
    }

    public Vector2 PointAt(float place)
    {
        int leg = (int)place;
        float t = place - leg;
        var (before, from, to, after) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        if (_type == PathType.Linear) return Vector2.Lerp(from, to, t);

        var (slope, bend, twist) = (to - before, 2 * before - 5 * from + 4 * to - after, 3 * (from - to) + after - before);
        return from + t / 2 * (slope + t * (bend + t * twist));
    }

    private Vector2 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}
