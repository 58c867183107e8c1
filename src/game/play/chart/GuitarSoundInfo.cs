namespace Ruvo;

/// <summary>One sample that a note sounds. Its ticks count from the start of that note.</summary>
public sealed class GuitarSoundInfo
{
    public int Channel;
    public FXSound Sound;
    public int StartTick;
    public int EndTick;

    /// <summary>From 0 to 1; it scales the player's note volume.</summary>
    public float Volume;
    public FXSound EndSound;

    public int Length => EndTick - StartTick;
}
