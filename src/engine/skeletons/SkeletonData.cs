namespace Ruvo.Engine;

/// <summary>Bones, skins and animations, shared by every <see cref="Skeleton"/> that shows them.</summary>
public sealed class SkeletonData
{
    private readonly string _folder;
    private readonly List<Bone> _bones = [];
    private readonly List<Bone> _drawOrder = [];
    private readonly List<Animation> _animations = [];
    private readonly Dictionary<(string From, string To), float> _mixes = [];
    private string[] _skins = ["default"];

    /// <param name="folder">Where its sprites are. A sprite name that begins with '/' is a full path instead.</param>
    public SkeletonData(string folder = "")
    {
        _folder = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        Root = AddBone(null, "root", []);
    }

    /// <summary>The bone that carries all others, on the pivot of the skeleton's node.</summary>
    public Bone Root { get; }

    public IReadOnlyList<Animation> Animations => _animations;

    public IReadOnlyList<string> SkinNames => _skins;

    /// <summary>Every sprite that any skin shows.</summary>
    public IEnumerable<string> SpritePaths =>
        _skins.SelectMany(skin => _bones.SelectMany(bone => bone.SpritesIn(skin))).Distinct();

    /// <summary>Parents come before their children.</summary>
    internal IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Counts the changes to its bones, which every skeleton that shows it takes up when it next takes a pose.</summary>
    internal int Version { get; private set; }

    internal void Change() => Version++;

    internal IReadOnlyList<Bone> DrawOrder => _drawOrder;

    /// <inheritdoc cref="Bone.Add"/>
    public Bone Add(string name, params string[] sprites) => Root.Add(name, sprites);

    /// <summary>Names its skins. The first is worn until another is chosen.</summary>
    public SkeletonData Skins(params IEnumerable<string> names)
    {
        _skins = [.. names];
        return this;
    }

    /// <summary>Adds an animation of these motions together, as long as the longest of them.</summary>
    public SkeletonData Animate(string name, params IEnumerable<Motion> motions)
    {
        _animations.Add(new Animation(name, Motion.Together(motions)));
        return this;
    }

    public Bone? FindBone(string name) => _bones.Find(bone => bone.Name == name);

    public Animation? FindAnimation(string name)
    {
        foreach (var animation in _animations)
        {
            if (animation.Name == name)
                return animation;
        }

        return null;
    }

    /// <summary>Sets how long one animation blends into another, unless the play itself says otherwise.</summary>
    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = seconds;

    internal float MixBetween(Animation? from, Animation to) => from is null ? 0 : _mixes.GetValueOrDefault((from.Name, to.Name));

    internal string PathOf(string sprite) => sprite.StartsWith('/') ? sprite[1..] : _folder + sprite;

    internal Bone AddBone(Bone? parent, string name, string[] sprites)
    {
        var bone = new Bone(this, parent, _bones.Count, name, sprites);
        _bones.Add(bone);
        _drawOrder.Add(bone);
        return bone;
    }

    internal void DrawBefore(Bone bone, Bone other)
    {
        _drawOrder.Remove(bone);
        _drawOrder.Insert(Math.Max(0, _drawOrder.IndexOf(other)), bone);
    }

    internal Pose RestPose()
    {
        var pose = new Pose(_bones.Count);
        foreach (var bone in _bones.Where(bone => bone.IsHidden))
            pose.Values[Pose.SlotOf(bone, Channel.Alpha)] = 0;
        return pose;
    }
}
