/*
 * Returns at once, without touching callObj or evaluating the conditions.
 */
namespace Ruvo;

public static class LoadingBlockUtility
{
    public static void Loading(Node callObj, params Func<bool>[] conditions) { }
}
