namespace Ruvo;

/// <summary>One of the looks that a slot can show.</summary>
[CopiedByValue]
public sealed class TowerInteriorSpineInfo(TowerInteriorType type, Skeleton spine)
{
    public Node InteriorObj { get; } = spine.Node;

    public Skeleton InteriorSpine { get; } = spine;

    public TowerInteriorType InteriorType { get; } = type;

    /// <summary>Hides it and forgets what it was playing, with whoever waited for that to end.</summary>
    internal void PutAway()
    {
        InteriorObj.SetActive(false);
        InteriorSpine.Initialize();
        InteriorSpine.TimeScale = 1;
    }

    internal void Loop(string animation)
    {
        InteriorObj.SetActive(true);
        SpineUtility.SetAnimation(InteriorSpine, 0, animation, loop: true);
    }

    /// <summary>Makes its entrance and stays.</summary>
    internal void Enter()
    {
        InteriorObj.SetActive(true);
        SpineUtility.SetAnimation(InteriorSpine, 0, "Intro", loop: false);
        SpineUtility.AddAnimation(InteriorSpine, 0, "Idle", loop: true);
    }
}
