namespace Ruvo;

/// <summary>The on-off switch of the options. It only shows a state; the row around it takes the tap.</summary>
internal static class OptionSwitch
{
    private const string Path = "Skeletons/OptionSwitch";
    private const float Travel = 24, Throw = 0.22f;

    public static Node Build() => Skeleton.Create(Path).Node.Named("Switch");

    public static void Show(Skeleton toggle, bool isOn) => SpineUtility.SetAnimation(toggle, 0, NameOf(isOn), loop: false);

    /// <summary>Calls back when the knob has arrived, even if the switch has been hidden by then.</summary>
    public static Tween Flip(Skeleton toggle, bool isOn, Action arrived)
    {
        Show(toggle, isOn);
        return Tween.After(SpineUtility.GetAnimationTime(toggle, NameOf(isOn)), arrived);
    }

    private static string NameOf(bool isOn) => isOn ? "On" : "Off";

    [Asset(Path)]
    private static SkeletonData Rig()
    {
        var rig = new SkeletonData($"Art/{OptionArt.Sheet}");
        rig.Add("track", "TrackOff");
        var light = rig.Add("light", "TrackOn");
        var knob = rig.Add("knob", "Knob");

        return rig.Animate("On", Slide(Travel), light.FadeIn(Throw)).Animate("Off", Slide(-Travel), light.FadeOut(Throw));

        Motion Slide(float to) =>
            knob.MoveX((0, -to), (Throw, to, Ease.OutQuad)) + knob.ScaleX((0, 1), (Throw / 2, 1.2f), (Throw, 1));
    }
}
