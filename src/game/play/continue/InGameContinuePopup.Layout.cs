/*
 * Builds the continue popup and the tapping hint that plays inside it. Build binds the nodes that
 * the popup's logic later shows, fades and fills, wires the ruby, ad and close buttons to their
 * handlers, and leaves the screen hidden until Open. Hint makes the "BasicNote" animation that
 * Open loops for a tutorial.
 */
using static Ruvo.Kit;

namespace Ruvo;

public sealed partial class InGameContinuePopup
{
    private readonly List<Node> _starIconOnList = [];
    private Node objMainUIGroup = null!;
    private Image _bgImage = null!, _timeGaugeImage = null!, _closeBtnImage = null!;
    private Skeleton _tutorialSpine = null!;
    private CommonText _goodsBtnText = null!, _descText = null!;

    /// <summary>
    /// The popup gets no standard close button, because the cross has to be bound to
    /// _closeBtnImage: it stays concealed until the opening is over.
    /// </summary>
    public static Node Build() => Screen<InGameContinuePopup>(Depth.Popup, popup =>
    [
        Dim().Bind(out popup._bgImage),
        Popup(600, 880, Title("CONTINUE_TITLE"), close: null,
            Picture(Glyph.Close, 64).Tinted(Palette.Muted).Top(64).Right(22).Pressable(popup.OnClickClose)
                .Bind(out popup._closeBtnImage),
            popup.Star(104).X(-124).Top(104).Turned(12),
            popup.Star(128).Top(72),
            popup.Star(104).X(124).Top(104).Turned(-12),
            Paragraph("", 520, 84, 30).Top(218).Bind(out popup._descText),
            Box(520, 236, Palette.Night, 28).Top(314).Clipped(28)
                .With(Skeleton.Create("Skeletons/ContinueHint").Node.Bind(out popup._tutorialSpine)),
            Picture(Glyph.Clock, 40).Tinted(Palette.Muted).Left(40).Top(568),
            Gauge(out popup._timeGaugeImage, 468, 28, Surface.PillCoral).Right(40).Top(574),
            Button(Tone.Amber, popup.OnClickItem,
                    Row(8, Caption(Tone.Amber, size: 36).Bind(out popup._goodsBtnText), Picture(GoodsType.Ruby, 50)))
                .Named("RubyButton").Sized(440, 104).Top(628),
            AdButton("CONTINUE_BY_AD", popup.OnClickAD).Named("AdButton").Sized(440, 96).Top(744))
            .Bind(out popup.objMainUIGroup),
    ]).Hidden();

    /// <summary>
    /// Lays a hidden full star over a faint empty one and adds the full one to _starIconOnList. The
    /// order of the calls in Build, left to right, therefore decides which star OnOpened lights.
    /// </summary>
    private Node Star(float side) =>
        Picture(Icon.StarEmpty, side).Faded(0.25f).With(Picture(Icon.Star, side).Hidden().Bind(_starIconOnList));

    /// <summary>Four little lanes in which a hand taps the lowest tile each time.</summary>
    [Asset("Skeletons/ContinueHint")]
    private static SkeletonData Hint()
    {
        const float LaneWidth = 130, Beat = 0.8f;
        int[] lanes = [1, 3, 0, 2];
        // Centres four lanes on 0: lane 1 lies at -65 and lane 3 at 195. The modulo lets a turn
        // before or after the round wrap.
        float XOf(int turn) => (lanes[turn % lanes.Length] - 1.5f) * LaneWidth;

        var rig = new SkeletonData("Art/Kit");
        for (int line = -1; line <= 1; line++)
            rig.Add($"line {line}", "Surfaces/Round").At(line * LaneWidth, 0).Sized(2, 400).Tinted(Palette.Lilac.WithAlpha(0.3f));

        var tiles = lanes.Select((_, turn) =>
        {
            var tile = rig.Add($"tile {turn}", "/Art/Play/Hint/Tile").At(XOf(turn), 0);
            var ring = rig.Add($"ring {turn}", "Sparks/Ripple").At(XOf(turn), -20).Sized(110).Tinted(Palette.Amber).Hidden();
            // Falling from 220 to -260 in 4 beats, the tile is at -20 after 2 beats, just where
            // the ring spreads and the tile fades.
            var fall = tile.MoveY((0, 220), (4 * Beat, -260, Ease.Linear)) + tile.Fade((2 * Beat, 1), (2 * Beat + 0.15f, 0.2f));
            // Shifts each tile so that it reaches the ring as the hand presses, half a beat into
            // its turn. For turn 0 that is 0.125 of the loop, and a phase of 0.375 brings the tile
            // to 0.5, its midpoint.
            return (fall + ring.Ripple().After(2 * Beat)).Phase((1.5f - turn) / lanes.Length);
        }).ToArray();

        var hand = rig.Add("hand", "Icons/Hand").At(0, -24).Sized(92).Pivot(0.42f, 0.92f);
        // The hand rests on a lane from 0.3 to 0.7 of a beat and is midway between two lanes on
        // the beat. The extra fifth turn keeps only its key at 4 beats, which equals the key at 0,
        // so the loop closes without a jump.
        return rig.Animate("BasicNote",
        [
            .. tiles,
            hand.MoveX([.. Enumerable.Range(0, lanes.Length + 1).SelectMany(turn => new Keyframe[]
            {
                new(turn * Beat, (XOf(turn + lanes.Length - 1) + XOf(turn)) / 2, Ease.InSine),
                new((turn + 0.3f) * Beat, XOf(turn), Ease.OutSine),
                new((turn + 0.7f) * Beat, XOf(turn)),
            }).Where(key => key.Time <= 4 * Beat)]),
            hand.Scale((0, 1), (0.35f * Beat, 1), (0.5f * Beat, 0.8f), (0.7f * Beat, 1), (Beat, 1)).Repeat(lanes.Length),
        ]);
    }
}
