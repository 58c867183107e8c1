namespace Ruvo;

public sealed class MusicMenuItem
{
    public enum TabMenuType { None, Stage, Like, Spcial }
}
