/*
 * Accepts a message and returns without showing or keeping it.
 */
namespace Ruvo;

public static class InstanceMessageUtility
{
    public static void SetInstanceMessage(string msg) { }
}
