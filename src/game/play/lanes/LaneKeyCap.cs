/*
 * Builds a lane's key cap and beam, and each frame derives their colours, brightness and height
 * from the key's state and a glow that fades after release.
 */
namespace Ruvo;

/// <summary>Shows which key plays a lane, and lights the lane while that key is down.</summary>
public sealed class LaneKeyCap : Component
{
    private const float FadeTime = 0.16f;
    private const float Sink = 4;

    private Key _key;
    private Image _beam = null!, _cap = null!;
    private Text _letter = null!;
    private float _glow;

    public static Node Build(Key key, float width) => Kit.Make<LaneKeyCap>(lane =>
    {
        lane._key = key;
        return
        [
            Kit.Picture(Art.Of(Spark.Fade)).Sized(width, 420).Bottom().Faded(0).Bind(out lane._beam),
            Kit.Group("Cap", Kit.Box(56, 56, Palette.Night, 14).Bind(out lane._cap).With(
                    Kit.Rim(Palette.Cream.WithAlpha(0.35f), 14),
                    Kit.Label(28, Palette.Cream, FontWeight.Black).Saying(key.ToString()).Fill().Bind(out lane._letter)))
                .Sized(56).Bottom(20).AtDepth(Depth.Page + -50),
        ];
    }).Named($"Key{key}").Wide(width).FillHeight();

    protected override void OnUpdate()
    {
        // WasPressed catches a tap that is over before this frame, when IsHeld alone would miss
        // it.
        var isDown = Input.IsHeld(_key) || Input.WasPressed(_key);
        // The glow jumps to 1 and falls evenly to 0 in 0.16 s: a frame of 0.016 s takes off 0.1.
        // Unscaled time keeps it fading when game time is slowed.
        _glow = isDown ? 1 : MathF.Max(0, _glow - Time.UnscaledDelta / FadeTime);
        _beam.Alpha = 0.3f * _glow;
        _cap.Color = isDown ? Palette.Amber : Palette.Night.WithAlpha(0.75f);
        _letter.Color = isDown ? Palette.Toffee : Palette.Cream;
        _cap.Node.AnchoredPosition = new Vector2(0, -Sink * _glow);
    }
}
