namespace Ruvo.Desktop.Tests;

/// <summary>A display of its own, of either kind that the game opens its window on, with an eye on that window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>What a program is given to find this display, and no other.</summary>
    (string Name, string? Value)[] Environment { get; }

    /// <summary>Waits for the program's window to show, and from then on looks at that.</summary>
    void Follow(Launch program);

    /// <summary>The colours, as 0xRRGGBB, that the window shows now, by x and y from its top left.</summary>
    Func<int, int, int> LookAtWindow();

    /// <summary>Presses the key of that name in the window; false where the display has no keyboard to press.</summary>
    bool TryPress(string key);

    /// <summary>Ends the server, as a session that closes does.</summary>
    void Terminate();
}
