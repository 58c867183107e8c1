namespace Ruvo.Engine;

public sealed partial class Node
{
    private bool _hasCanvas;
    private bool _isOnCanvas;

    /// <summary>This node or one above it has a canvas.</summary>
    public bool IsOnCanvas
    {
        get
        {
            Settle();
            return _isOnCanvas;
        }
    }

    /// <summary>The node's units to one unit of a sprite: 1 on a canvas, 0.01 in the world.</summary>
    public float UnitsPerPixel => IsOnCanvas ? 1 : Screen.WorldUnitsPerPixel;

    /// <summary>The outermost canvas covers the screen, whatever its own place and size say.</summary>
    internal bool IsScreen => _hasCanvas && Parent is not { IsOnCanvas: true };

    /// <summary>Something has changed that a layout on this node would care about.</summary>
    internal bool NeedsLayout { get; set; } = true;

    internal void RequestLayout()
    {
        NeedsLayout = true;
        Parent?.NeedsLayout = true;
    }

    private void NoteComponents()
    {
        RequestLayout();
        Change(ref _hasCanvas, Get<Canvas>() is not null);
    }
}
