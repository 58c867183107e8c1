/*
 * Accepts a routine without advancing it, so none of its steps run.
 */
namespace Ruvo;

public static class CommonUtility
{
    public static void StartCoroutine(IEnumerator routine) { }
}
