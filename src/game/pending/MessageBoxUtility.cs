namespace Ruvo;

public static class MessageBoxUtility
{
    public static void MessageBoxConfirm(string msg, Action? confirm = null, Action? exit = null) { }
}
