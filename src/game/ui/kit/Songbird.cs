/*
 * Builds a bird as a tree of bones and describes its movements as loops over them. The private
 * constructor, reached through Pip and Tilly, hangs feet, body and note on Root and the other
 * parts on Body, and keeps the bones that the motion methods drive. Each of those methods returns
 * a Motion; Solo builds a fresh rig for one bird and stores five of them by name, for the assets
 * that Skeletons lists.
 */
namespace Ruvo;

/// <summary>
/// One of the two songbirds, added to any skeleton: Pip, who is coral and plays the guitar, or Tilly, who is teal and plays the
/// piano. A bird is about 150 units high and stands on its <see cref="Root"/>.
/// </summary>
public sealed class Songbird
{
    private const string Sheet = "/Art/Kit/Birds/";
    private const float Bar = 2;

    private readonly Bone _crest, _eyes, _beak, _leftWing, _rightWing, _note;

    private Songbird(Bone parent, string name, string plumage, bool holdsGuitar)
    {
        Root = parent.Add(name);
        Root.Add($"{name} feet", Sheet + "Feet").At(0, 14);
        Body = Root.Add($"{name} body").At(0, 12);
        _crest = Body.Add($"{name} crest", $"{Sheet}{plumage}Crest").At(0, 124);
        Body.Add($"{name} feathers", $"{Sheet}{plumage}Body").At(0, 66);
        _eyes = Body.Add($"{name} eyes", Sheet + "Eyes", Sheet + "HappyEyes").At(2, 82);
        _beak = Body.Add($"{name} beak", Sheet + "Beak", Sheet + "OpenBeak").At(2, 66);
        if (holdsGuitar) Body.Add($"{name} guitar", Sheet + "Guitar").At(24, 32).Turned(-66).Scaled(1.15f);
        _leftWing = Body.Add($"{name} left wing", $"{Sheet}{plumage}Wing").At(-52, 52).Turned(holdsGuitar ? 32 : -24);
        // Both sides use the same wing picture, so this one is mirrored by a negative X scale, and
        // Cheer raises it with the opposite sign.
        _rightWing = Body.Add($"{name} right wing", $"{Sheet}{plumage}Wing").At(54, 52).Scaled(-1, 1)
            .Turned(holdsGuitar ? 0 : 24);
        if (holdsGuitar) _rightWing.Behind(Body);
        _note = Root.Add($"{name} note", "/Art/Kit/Glyphs/Note").At(70, 120).Sized(36).Tinted(Palette.Amber).Hidden();
    }

    public Bone Root { get; }

    public Bone Body { get; }

    public static Songbird Pip(Bone parent, bool withGuitar = true) => new(parent, "Pip", "Coral", withGuitar);

    public static Songbird Tilly(Bone parent, bool atPiano = false)
    {
        var bird = new Songbird(parent, "Tilly", "Teal", holdsGuitar: false);
        // The piano hangs on Root, as the feet do, so the swaying and breathing of Body leave it
        // still.
        if (atPiano) bird.Root.Add("piano", Sheet + "Piano").At(118, 70).Scaled(1.3f).Behind();
        return bird;
    }

    // Every motion lasts one bar, so that any two birds can share an animation.
    public Motion Idle() => Body.Breathe() + _crest.Sway(7) + _eyes.Blink().After(1.3f);

    /// <summary>
    /// The wing's last key returns it to 0 at the end of the bar, so the loop restarts without a
    /// jump.
    /// </summary>
    public Motion Talk() => Idle() + Chatter(0.25f) + _rightWing.Rotate((0, 0), (0.4f, 45), (1.2f, 35), (Bar, 0));

    /// <summary>
    /// A length times its repeats comes to Bar: 1 x 2, 0.5 x 4, 0.25 x 8. Change one and the other
    /// must follow, or that part falls out of step with the rest.
    /// </summary>
    public Motion Play() => Motion.Together(
        Body.Sway(5, 1).Repeat(2),
        Body.Breathe(0.04f, 0.5f).Repeat(4),
        _crest.Sway(12, 1).Phase(0.2f).Repeat(2),
        _eyes.Show((0, 1)),
        _leftWing.Sway(16, 0.25f).Repeat(8),
        _rightWing.Rotate((0, 30)) + _rightWing.Sway(14, 0.5f).Repeat(4),
        _note.Rise(70, 1).Repeat(2),
        Chatter(1));

    public Motion Cheer() => Motion.Together(
        Root.Bounce(36, 1).Repeat(2),
        _eyes.Show((0, 1)),
        _beak.Show((0, 1)),
        _leftWing.Rotate((0, -100)) + _leftWing.Sway(24, 0.25f).Repeat(8),
        _rightWing.Rotate((0, 100)) + _rightWing.Sway(-24, 0.25f).Repeat(8));

    public Motion Droop() => Motion.Together(
        Body.ScaleY((0, 0.92f)) + Body.Sway(2),
        _crest.Rotate((0, 50)),
        _eyes.ScaleY((0, 0.55f)) + _eyes.MoveY((0, -6)),
        _beak.MoveY((0, -6)));

    /// <summary>Each bird alone, with the loops "Idle", "Talk", "Play", "Cheer" and "Droop".</summary>
    [AssetGroup]
    private static IEnumerable<Asset> Skeletons() =>
    [
        Asset.Of("Skeletons/Pip", () => Solo(root => Pip(root))),
        Asset.Of("Skeletons/Tilly", () => Solo(root => Tilly(root))),
        Asset.Of("Skeletons/TillyAtPiano", () => Solo(root => Tilly(root, atPiano: true))),
    ];

    private static SkeletonData Solo(Func<Bone, Songbird> add)
    {
        var rig = new SkeletonData();
        var bird = add(rig.Root);
        return rig.Animate("Idle", bird.Idle()).Animate("Talk", bird.Talk()).Animate("Play", bird.Play())
            .Animate("Cheer", bird.Cheer()).Animate("Droop", bird.Droop());
    }

    /// <summary>
    /// The beak opens at 0, closes halfway and stays shut until the syllable ends. A syllable of
    /// 0.25 gives 2 / 0.25 = 8 rounds. The cast drops a fraction, so the syllable should divide
    /// Bar: 0.3 would give 6 rounds and end at 1.8.
    /// </summary>
    private Motion Chatter(float syllable) => _beak.Show((0, 1), (syllable / 2, 0), (syllable, 0)).Repeat((int)(Bar / syllable));
}
