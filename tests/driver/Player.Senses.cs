namespace Ruvo.Driver;

// Each verb is the one of the same name in Stage, which says what it waits for.
public sealed partial class Player
{
    public string[] VisibleTexts => Ask(() => Stage.VisibleTexts.ToArray());
    public string[] Heard => Ask(() => Stage.Heard.ToArray());
    public string[] Events => Ask(() => Stage.Events.ToArray());
    public string[] OpenedLinks => Ask(() => Stage.Desktop.OpenedLinks.ToArray());

    public Player Sees(string name, float seconds = Stage.Patience) => Do(() => Stage.Sees(name, seconds));

    public Player SeesText(string text, float seconds = Stage.Patience) => Do(() => Stage.SeesText(text, seconds));

    public Player DoesNotSee(string name, float seconds = Stage.Patience) => Do(() => Stage.DoesNotSee(name, seconds));

    public bool IsVisible(string name) => Ask(() => Stage.IsVisible(name));

    public string TextOf(string name) => Ask(() => Stage.TextOf(name));

    public Player Screenshot(string name) => Do(() => Stage.Screenshot(name));

    public string Screenshot(string name, int width, int height) => Ask(() => Stage.Screenshot(name, width, height));

    public Player Hears(string clip, float seconds = Stage.Patience) => Do(() => Stage.Hears(clip, seconds));

    /// <summary>The mixer's output, as interleaved stereo, over the next seconds.</summary>
    public float[] Listen(float seconds) => Ask(() => Stage.Record(() => Stage.Wait(seconds)));
}
