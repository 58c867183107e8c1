/*
 * Builds the hidden blocker that locking switches on, and draws its spinner in code. The animation
 * names must match those that _LockOnce plays.
 */
namespace Ruvo;

public sealed partial class LoadingBlockUI
{
    private Node objLock = null!;
    private Skeleton _spinner = null!;

    public static Node Build() => Kit.Screen<LoadingBlockUI>(Depth.Lock, block =>
    [
        Kit.Blocker().With(Skeleton.Create("Skeletons/Waiting").Node.Bind(out block._spinner)).Bind(out block.objLock).Hidden(),
    ]);

    /// <summary>Three hopping notes. Most waits are over within a few frames, so they only show after a moment.</summary>
    [Asset("Skeletons/Waiting")]
    private static SkeletonData Waiting()
    {
        var rig = new SkeletonData("Art/Kit");
        var all = rig.Add("all");
        all.Add("plate", "Surfaces/Circle").Sized(190).Tinted(Palette.Abyss.WithAlpha(0.85f));
        Color[] colours = [Palette.Coral, Palette.Amber, Palette.Teal];
        // Index times 46 less 46 sets the notes at -46, 0 and 46, and each phase lies 0.2 from the
        // last, so they hop in turn.
        var hopping = Motion.Together(colours.Select((colour, index) =>
            all.Add($"note {index}", "Glyphs/Note").At(index * 46 - 46, 0).Sized(56).Tinted(colour).Bob(12, 0.8f)
                .Phase(index * -0.2f)));
        // The hopping is in both animations, so it goes on when "Wait" follows "Appear".
        return rig.Animate("Appear", all.Fade((0, 0), (0.5f, 0), (0.8f, 1)) + hopping).Animate("Wait", hopping);
    }
}
