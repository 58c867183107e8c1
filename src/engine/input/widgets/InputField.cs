/*
 * Edits one line of text by appending to it or removing from its end. The input system's Editing
 * slot decides which field has the keyboard, so one at most is edited at a time; a click claims
 * the slot and EndEdit frees it. Each change of value or editing state goes through Show.
 */
using System.Globalization;

namespace Ruvo.Engine;

/// <summary>A line of text that the player types at the end of, from a click until Enter, Escape or a press elsewhere.</summary>
public sealed class InputField : Control
{
    private const string Caret = "|";

    public Text? Label { get; set; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>
    /// Counted in UTF-16 units and applied to typed text only, not to Value set from code.
    /// </summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public Signal<string> EditEnded { get; } = new();

    public string Value
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public bool IsEditing => Keyboard.Editing == this;

    private static InputSystem Keyboard => World.Current.Get<InputSystem>();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable || IsEditing) return;
        Keyboard.Editing?.EndEdit();
        Keyboard.Editing = this;
        Show();
    }

    internal void EndEdit()
    {
        if (!IsEditing) return;
        // Cleared before the signal, so listeners see editing as over and a nested EndEdit does
        // nothing.
        Keyboard.Editing = null;
        Show();
        EditEnded.Raise(Value);
    }

    internal void TakeText(string text)
    {
        // Text that does not fit is dropped whole: with a limit of 10 and 8 present, 3 more add
        // nothing.
        if (Value.Length + text.Length <= CharacterLimit) Value += text;
    }

    internal void TakeKey(Key key)
    {
        // Cuts at the start of the last text element, so a letter goes together with its combining
        // accent; an empty value matches nothing.
        if (key is Key.Enter or Key.Escape) EndEdit();
        else if (key == Key.Backspace && StringInfo.ParseCombiningCharacters(Value) is [.., int last]) Value = Value[..last];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void Show()
    {
        Label?.Value = IsEditing ? Value + Caret : Value;
        Placeholder?.SetActive(Value == "" && !IsEditing);
    }
}
