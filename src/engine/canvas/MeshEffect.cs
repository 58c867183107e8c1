namespace Ruvo.Engine;

/// <summary>Rewrites the triangles of the image on its node, whenever the image's shape or colour has changed.</summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(Mesh mesh);

    protected override void OnEnable() => Get<Image>()?.SetVerticesDirty();

    protected override void OnDisable() => Get<Image>()?.SetVerticesDirty();
}
