namespace Ruvo;

/// <summary>Recolours an image's own vertices, so it keeps its sprite and shape but misses any key between its corners.</summary>
public sealed class Gradient : GradientEffect
{
    public override void ModifyMesh(Mesh mesh)
    {
        if (IsRunning) Recolour(mesh);
    }
}
