/*
 * Turns each request for a message box into a MessageInfo at the end of one shared queue. The
 * methods return at once, and whoever takes an entry from the queue must run its callbacks.
 */
namespace Ruvo;

public enum BtnStringType { Confirm_Cancel, Yes_No, Ad_Cacel, Use_NextUse, Double_GetReward }

public sealed record MessageInfo(string Msg, Action? Confirm, Action? Cancel, Action? Exit);

public static class MessageBoxUtility
{
    public static Queue<MessageInfo> Waiting { get; } = [];

    /// <summary>
    /// There is no cancel button here, so Cancel is null.
    /// </summary>
    public static void MessageBoxConfirm(string msg, Action? confirm = null, Action? exit = null) =>
        Waiting.Enqueue(new(msg, confirm, null, exit));

    public static void MessageBoxConfirmCancel(
        string msg, Action? confirm, Action? cancel = null, Action? exit = null, BtnStringType btnstringType = default) =>
        Waiting.Enqueue(new(msg, confirm, cancel, exit));

    /// <summary>
    /// The entry keeps the text and three actions; the button style and picture do not travel with
    /// it.
    /// </summary>
    public static void MessageBoxWithImg(
        string msg, Action? confirm, Action? cancel, Action? exit, BtnStringType btnstringType, Sprite? spr) =>
        Waiting.Enqueue(new(msg, confirm, cancel, exit));
}
