namespace Ruvo;

/// <summary>The pictures that all screens share.</summary>
public static class Art
{
    public static Sprite? Of(Surface surface) => At($"Kit/Surfaces/{surface}");

    public static Sprite? Of(Glyph glyph) => At($"Kit/Glyphs/{glyph}");

    public static Sprite? Of(Icon icon) => At($"Kit/Icons/{icon}");

    public static Sprite? Of(Spark spark) => At($"Kit/Sparks/{spark}");

    public static Sprite? Of(GoodsType goods) => goods is GoodsType.None or GoodsType.END ? null : At($"Kit/Goods/{goods}");

    public static Sprite? Of(RewardType reward) => Of((GoodsType)reward);

    /// <summary>The face of a button of that tone.</summary>
    public static Sprite? Of(Tone tone) => At($"Kit/Surfaces/Button{tone}");

    /// <summary>The sprite at a path below the art folder.</summary>
    public static Sprite? At(string path) => Assets.Load<Sprite>($"Art/{path}");
}

/// <summary>What panels and gauges are made of.</summary>
public enum Surface
{
    Round, Outline, Circle, Ring, Card, Tile, Ribbon, Bubble, BubbleTail, PillTeal, PillAmber, PillCoral, PillViolet,
}

/// <summary>White signs, to be tinted.</summary>
public enum Glyph
{
    Close, Check, Plus, Minus, Left, Right, Up, Down, Back, Play, Pause, Stop, Skip, Home, Retry, Swap, Gear, Note, Notes,
    Star, Heart, HeartOutline, Lock, Clock, Info, Question, Alert, Share, Camera, Sound, Mute, Headphones, Globe, Cloud,
    Upload, Download, Bell, Moon, Mail, Person, List, Sort, Search, Eye, Trophy, Ranking, Crown, Hammer, Bolt, Video,
    Vibrate, Document,
}

/// <summary>Coloured pictures.</summary>
public enum Icon
{
    Star, StarEmpty, Heart, Crown, Checklist, Missions, Collection, Roulette, Calendar, Shop, Tower, Dice, Trophy, Ad, Wing,
    Bomb, Guitar, Piano, LuckyBox, RewardBox, Lock, Done, Hammer, Flame, Hand,
}

/// <summary>White light and small bits, to be tinted.</summary>
public enum Spark
{
    Glow, Rays, Sparkle, Dot, Confetti, Ripple, Puff, Fade,
}
