namespace Ruvo;

/// <summary>
/// Turns a plain image into a strip of quads with an edge at every colour key, so it shows the gradient exactly.
/// </summary>
public sealed class GradientImage : GradientEffect
{
    private Image? _graphic;
    private bool _autoCreateLine;

    public bool AutoCreateLine { get => _autoCreateLine; set => _autoCreateLine = value; }

    /// <summary>Call it after changing the gradient's keys.</summary>
    public void RefreshGradient() => _graphic.OrNull()?.SetVerticesDirty();

    public override void ModifyMesh(Mesh mesh)
    {
        if (!IsRunning || mesh.Vertices.Count == 0) return;

        CreateLine(mesh);
        Recolour(mesh);
    }

    public void CreateLine(Mesh mesh)
    {
        var area = mesh.Bounds;
        var color = InEightBits(_graphic?.Color ?? Color.White);
        var keys = EffectGradient.ColorKeys;
        mesh.Clear();

        foreach (var key in keys)
        {
            var at = area.Min + area.Size * key.Time;
            bool isVertical = GradientType == Type.Vertical;
            mesh.Vertices.Add(new Vertex(isVertical ? new(area.Left, at.Y) : new(at.X, area.Top), color));
            mesh.Vertices.Add(new Vertex(isVertical ? new(area.Right, at.Y) : new(at.X, area.Bottom), color));
        }

        for (int k = 0; k < keys.Length - 1; k++)
        {
            mesh.AddTriangle(2 * k, 2 * k + 1, 2 * k + 2);
            mesh.AddTriangle(2 * k + 1, 2 * k + 3, 2 * k + 2);
        }
    }

    protected override void OnCreate() => _graphic ??= Get<Image>();
}
