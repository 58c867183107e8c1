using System.Globalization;
using System.Net;

namespace RuvoUtility;

/// <summary>Small functions that every part of the game shares.</summary>
public static partial class CommonUtility
{
    /// <summary>Clamps; where the bounds cross, <paramref name="min"/> wins.</summary>
    public static T MinMax<T>(T value, T min, T max) where T : INumber<T> => T.Max(min, T.Min(max, value));

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1) => (1 - t) * p0 + t * p1;

    public static Vector2 BezierCurve(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        BezierCurve(t, BezierCurve(t, p0, p1), BezierCurve(t, p1, p2));

    /// <summary>Turns (point.X, 0, 0) about the origin, in degrees. The pivot plays no part.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Vector3.Transform(new(point.X, 0, 0), Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z));
    }

    public static void SetActive(Node? node, bool active) => node.OrNull()?.SetActive(active);

    public static void SetActive(IEnumerable<Node?>? nodes, bool active)
    {
        foreach (var node in nodes ?? [])
            SetActive(node, active);
    }

    /// <summary>With <paramref name="child"/>, the active descendants move to the layer too.</summary>
    public static void SetLayer(Node? node, int layerIndex, bool child = false)
    {
        if (!node.IsAlive())
            return;

        foreach (var member in child ? node.Subtree(includeInactive: false) : [node])
            member.Layer = layerIndex;
    }

    public static void DestroyClearTag()
    {
        var tagged = Scenes.FindTagged("ClearObject");
        tagged.ForEach(node => node.DestroyNow());
        DebugConsole.Write("<color=cyan>Destroy ClearObject " + tagged.Count + "</color>");
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Escapes text for a mail link, where a space may not be a plus and "/n" stands for a line break.</summary>
    public static string MyEscapeURL(string url) =>
        string.Join("%0D%0A", url.Split("/n").Select(line => WebUtility.UrlEncode(line).Replace("+", "%20")));

    /// <summary>The text before the first dot.</summary>
    public static string? ConvertFileNameNoExt(string? fileName) =>
        string.IsNullOrEmpty(fileName) ? null : fileName.Split('.')[0];

    public static string GetFileSize(long count)
    {
        return count switch
        {
            >= 1 << 30 => In(1 << 30, " GB"),
            >= 1 << 20 => In(1 << 20, " MB"),
            >= 1 << 10 => In(1 << 10, " KB"),
            > 0 => count + " Bytes",
            _ => "0 Bytes",
        };

        string In(double unit, string suffix) => string.Format(CultureInfo.InvariantCulture, "{0:##.##}", count / unit) + suffix;
    }
}
