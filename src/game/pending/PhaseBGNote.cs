/*
 * Puts this component on a picture node. Its movement and fade calls return at once and do not
 * invoke their callbacks.
 */
namespace Ruvo;

public sealed class PhaseBGNote : CommonBehaviour
{
    /// <summary>
    /// Only the first sprite is used, and an empty array throws.
    /// </summary>
    public static Node Build(params Sprite?[] sprites) => Kit.Picture(sprites[0]).Having(new PhaseBGNote());

    public void SetPointWrapper(ObjectPoolWrapper<PhaseBGNote> wrapper) { }

    public void ReleaseWrapper() { }

    public void SetSrpite() { }

    public void SetTransform(Vector2 starPos, Vector2 endPos, Node bezierTr) { }

    public void Play(Action? callback) { }

    public void FadeIn(Action? onComplete) { }

    public void FadeOut(Action? onComplete) { }
}
