namespace Ruvo;

/// <summary>One material of a craft: its place in the detail, and what the craft takes of it.</summary>
public sealed class MaterialPopInfo
{
    public Node? obj;
    public bool useMaterial;
    public bool isEnough;
    public int materialIndex;
    public int needCount;
    public int haveCount;
    public Node? enoughMark;
    public CommonText? needHaveCount;
}

/// <summary>The detail's main button.</summary>
public sealed class ButtonStateInfo
{
    public CommonButton button = null!;
    public Image buttonImg = null!;
    public CommonText buttonTxt = null!;

    /// <summary>A slate button is idle.</summary>
    public void Show(Tone tone, string text)
    {
        button.Interactable = tone != Tone.Slate;
        buttonImg.Sprite = Art.Of(tone);
        (buttonTxt.text, buttonTxt.Color) = (text, Palette.On(tone));
    }
}
