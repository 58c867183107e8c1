namespace Ruvo;

/// <summary>
/// The rules by which every screen plays its skeletons. A missing skeleton makes each operation do nothing. Handlers stay
/// attached until the skeleton is initialised again, and hear of every entry on every track.
/// </summary>
public static class SpineUtility
{
    private const float DefaultBlend = 0.25f;

    /// <summary>The materials of <see cref="SetMaterial"/>. Both stay empty: greying out is <see cref="GrayUI"/>'s job.</summary>
    public static UIMaterial? DefaultMaterial, GrayMaterial;

    /// <summary>Seconds that the animation takes at the skeleton's speed; 0 when there is none of that name.</summary>
    public static float GetAnimationTime(Skeleton? skeletonGraphic, string animationName) =>
        skeletonGraphic.OrNull()?.Data?.FindAnimation(animationName)?.Length / skeletonGraphic?.TimeScale ?? 0;

    /// <summary>
    /// Replaces what is playing, on track 0 unless <paramref name="isTrack"/>. <paramref name="complete"/> runs once, at the
    /// skeleton's next completion.
    /// </summary>
    public static void SetAnimation(
        Skeleton? skeletonGraphic, int trackIndex, string animationName, bool loop, bool isBlend = false,
        float blendDuration = DefaultBlend, bool isRevers = false, Action? complete = null,
        Action<SkeletonEvent>? spineEvent = null, bool isTrack = false)
    {
        if (!skeletonGraphic.IsAlive() || skeletonGraphic.State is not { } state) return;

        state.Play(animationName, loop, isRevers, isTrack ? trackIndex : 0).MixDuration = isBlend ? blendDuration : 0;
        skeletonGraphic.ApplyPose();
        if (complete is not null) state.Completed.Add(CompleteOnce);
        if (spineEvent is not null) state.EventPassed.Add(spineEvent);

        void CompleteOnce(TrackEntry _)
        {
            state.Completed.Remove(CompleteOnce);
            complete();
        }
    }

    /// <summary>Queues an animation. One that does not loop has its track cleared at every later completion.</summary>
    public static void AddAnimation(
        Skeleton? skeletonGraphic, int trackIndex, string animationName, bool loop, bool isBlend = false,
        float blendDuration = DefaultBlend, bool isRevers = false, bool isTrack = false,
        Action<SkeletonEvent>? spineEvent = null, Action? Start = null, Action? Complete = null)
    {
        if (StateOf(skeletonGraphic) is not { } state) return;

        int track = isTrack ? trackIndex : 0;
        state.Queue(animationName, loop, isRevers, track).MixDuration = isBlend ? blendDuration : 0;
        if (Start is not null) state.Started.Add(_ => Start());
        if (spineEvent is not null) state.EventPassed.Add(spineEvent);
        if (Complete is not null) state.Completed.Add(_ => Complete());

        // A skeleton in the world keeps what it has queued.
        if (!loop && skeletonGraphic!.Node.GetInParents<Canvas>() is not null) state.Completed.Add(_ => state.Clear(track));
    }

    /// <summary>
    /// Queues one of the names, always forwards; with <paramref name="loop"/> another follows each, without end.
    /// </summary>
    public static void RandomAnimation(
        Skeleton? skeletonGraphic, string[] animationNames, bool loop, bool isBlend = false, float blendDuration = DefaultBlend,
        bool isRevers = false, Action<SkeletonEvent>? spineEvent = null)
    {
        if (StateOf(skeletonGraphic) is not { } state || animationNames.Length == 0) return;

        var entry = state.Queue(Rng.Pick(animationNames));
        entry.MixDuration = isBlend ? blendDuration : 0;
        if (loop) state.Completed.Add(PickNext);
        if (spineEvent is not null) state.EventPassed.Add(spineEvent);

        void PickNext(TrackEntry completed)
        {
            if (completed != entry) return;
            state.Completed.Remove(PickNext);
            RandomAnimation(skeletonGraphic, animationNames, loop: true);
        }
    }

    public static void StopAnimation(Skeleton? skeletonGraphic) => StateOf(skeletonGraphic)?.Stop();

    public static void StopAnimations(Skeleton? skeletonGraphic) => StateOf(skeletonGraphic)?.StopAll();

    public static void ClearTrack(Skeleton? skeletonGraphic) => StateOf(skeletonGraphic)?.ClearAll();

    public static void ClearTrack(Skeleton? skeletonGraphic, int trackIndex) => StateOf(skeletonGraphic)?.Clear(trackIndex);

    public static void SetTimeScale(Skeleton? skeletonGraphic, float timeScale) =>
        skeletonGraphic.OrNull()?.TimeScale = timeScale;

    public static void SetMaterial(Skeleton? skeletonGraphic, bool isGrayMaterial) =>
        skeletonGraphic.OrNull()?.Wear(isGrayMaterial ? GrayMaterial : DefaultMaterial);

    public static void SetColor(Skeleton? skeletonGraphic, Color color) => skeletonGraphic.OrNull()?.Color = color;

    /// <summary>Holds for every skeleton that shares this one's data.</summary>
    public static void SetMix(Skeleton? skeletonGraphic, string from, string to, float blendDuration = DefaultBlend) =>
        skeletonGraphic.OrNull()?.Data?.SetMix(from, to, blendDuration);

    /// <summary>Puts the animation in step with the game's clock, and so with every other that was synchronised.</summary>
    public static void AnimationSync(Skeleton? skeletonGraphic) => StateOf(skeletonGraphic)?.Current()?.Seek((float)Time.Now);

    public static void SetAnimationSkin(Skeleton? skeletonGraphic, string skinName) =>
        skeletonGraphic.OrNull()?.SetSkin(skinName);

    public static bool IsValidAnimationNmae(Skeleton? skeletonGraphic, string animationName) =>
        skeletonGraphic.OrNull()?.Data?.FindAnimation(animationName) is not null;

    /// <summary>There are no skeleton materials to load, so both are left empty.</summary>
    public static void LoadMaterial() => DefaultMaterial = GrayMaterial = null;

    private static AnimationState? StateOf(Skeleton? skeleton) => skeleton.OrNull()?.State;
}
