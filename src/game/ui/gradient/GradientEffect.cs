/*
 * Holds the gradient settings and the vertex colouring that Gradient and GradientImage share.
 * Their ModifyMesh calls Recolour, which finds how far each vertex lies along the chosen axis,
 * evaluates the gradient there, and mixes the result with the vertex's colour through BlendColor.
 * The setters only store, so a change shows when the mesh is next modified.
 */
namespace Ruvo;

/// <summary>Colours the vertices of an image from a gradient that runs across it.</summary>
public abstract class GradientEffect : MeshEffect
{
    public enum Type { Horizontal, Vertical }

    /// <summary>How the gradient's colour combines with the image's own.</summary>
    public enum Blend { Override, Add, Multiply }

    private Type _gradientType;
    private Blend _blendMode = Blend.Multiply;
    private float _offset;
    private ColorGradient _effectGradient = new(new ColorKey(Color.Black, 0), new ColorKey(Color.White, 1));

    /// <summary>Left to right, or bottom to top.</summary>
    public Type GradientType { get => _gradientType; set => _gradientType = value; }

    public Blend BlendMode { get => _blendMode; set => _blendMode = value; }

    /// <summary>Shifts the gradient towards its end edge.</summary>
    public float Offset { get => _offset; set => _offset = value; }

    public ColorGradient EffectGradient { get => _effectGradient; set => _effectGradient = value; }

    /// <summary>
    /// Add may exceed 1, as 0.7 + 0.6 does; Recolour clamps that afterwards. Override replaces the
    /// alpha too.
    /// </summary>
    public Color BlendColor(Color colorA, Color colorB) => _blendMode switch
    {
        Blend.Multiply => colorA * colorB,
        Blend.Add => new Color(colorA.R + colorB.R, colorA.G + colorB.G, colorA.B + colorB.B, colorA.A + colorB.A),
        _ => colorB,
    };

    private protected static Color InEightBits(Color color)
    {
        return new Color(Round(color.R), Round(color.G), Round(color.B), Round(color.A));

        // Clamps, then snaps to the nearest of 256 steps: 0.5 becomes 128 / 255.
        static float Round(float channel) => MathF.Round(Math.Clamp(channel, 0, 1) * 255) / 255;
    }

    private protected void Recolour(Mesh mesh)
    {
        if (!Enum.IsDefined(_gradientType)) return;

        var bounds = mesh.Bounds;
        int axis = _gradientType == Type.Vertical ? 1 : 0;
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            var vertex = mesh.Vertices[i];
            // With no extent along the axis the division is skipped, and every vertex counts as
            // lying at 0.
            float along = bounds.Size[axis] > 0 ? (vertex.Position[axis] - bounds.Min[axis]) / bounds.Size[axis] : 0;
            // For a minimum of 100 and a size of 200, x = 150 lies at 0.25; an offset of 0.1 makes
            // it take the colour at 0.15.
            var blended = BlendColor(vertex.Color, _effectGradient.Evaluate(along - _offset));
            mesh.Vertices[i] = vertex with { Color = InEightBits(blended) };
        }
    }
}
