namespace Ruvo.Driver;

// Each verb is the one of the same name in Stage, and goes through the game's real input.
public sealed partial class Player
{
    public Player Tap(string name) => Do(() => Stage.Tap(name));

    public Player TapText(string text) => Do(() => Stage.TapText(text));

    public Player TapAt(Vector2 point) => Do(() => Stage.TapAt(point));

    /// <summary>Taps a control whether or not it is in use, to show that nothing comes of it.</summary>
    public Player TapAnyway(string name) => Do(() => Stage.TapAt(Stage.Reach(name, mustBeUsable: false)));

    public Player Hold(string name, float seconds) => Do(() => Stage.Hold(name, seconds));

    public Player Drag(string name, Vector2 by, float seconds = 0.3f) => Do(() => Stage.Drag(name, by, seconds));

    public Player ScrollTo(string name, string list, float notches = -1) => Do(() => Stage.ScrollTo(name, list, notches));

    public Player Press(Key key, float seconds = Stage.FrameSeconds) => Do(() => Stage.Press(key, seconds));

    public Player Type(string text) => Do(() => Stage.Type(text));

    public bool CanReach(string name) => Ask(() => Stage.CanReach(name));
}
