/*
 * Accepts effect requests through one shared instance and draws nothing.
 */
namespace Ruvo;

public sealed class FxEffectManager
{
    public static FxEffectManager Instance { get; } = new();

    public IEnumerator Initialize()
    {
        // Makes this an iterator, so a waiting caller is released at once.
        yield break;
    }

    public void StartGoodEffect(Vector2 startPos, Vector2 endPos, Vector2 p1, float moveTime, bool isUse = false) { }
}
