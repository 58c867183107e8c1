namespace Ruvo;

/// <summary>Sizes an underline to the width of a text.</summary>
public sealed class UnderLineText : CommonBehaviour
{
    public Text? _text;
    public Node? _rt;
    public float _heightOffset;
    public float _widthOffset;

    public void SetLine()
    {
        if (_text is not null) _rt?.SizeDelta = new Vector2(_text.PreferredWidth + _widthOffset, _heightOffset);
    }

    public void UpdateLine() => SetLine();

    protected override void OnStart() => SetLine();
}
