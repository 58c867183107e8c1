namespace Ruvo;

/// <summary>A theme: the animated backdrop of play, in three steps with a sky gradient each.</summary>
public sealed class MusicThemaInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public int RecipeIndex { get; init; }
    [CSVColumn("AnimationType")] public int animationType { get; init; }
    [CSVColumn("AnchorType")] public int anchorType { get; init; }
    [CSVColumn] public string BundleName { get; init; } = null!;

    /// <summary>The theme's skeleton.</summary>
    [CSVColumn] public string FileName { get; init; } = null!;

    /// <summary>Where the colour keys lie, in percent.</summary>
    [CSVColumn("Gradient")] public float[] _gradientPos { get; init; } = null!;

    [CSVColumn("GradientColor1_1")] public int[] _gradientColor1_1 { get; init; } = null!;
    [CSVColumn("GradientColor1_2")] public int[] _gradientColor1_2 { get; init; } = null!;
    [CSVColumn("GradientColor1_3")] public int[] _gradientColor1_3 { get; init; } = null!;
    [CSVColumn("GradientColor1_4")] public int[] _gradientColor1_4 { get; init; } = null!;
    [CSVColumn("GradientColor2_1")] public int[] _gradientColor2_1 { get; init; } = null!;
    [CSVColumn("GradientColor2_2")] public int[] _gradientColor2_2 { get; init; } = null!;
    [CSVColumn("GradientColor2_3")] public int[] _gradientColor2_3 { get; init; } = null!;
    [CSVColumn("GradientColor2_4")] public int[] _gradientColor2_4 { get; init; } = null!;
    [CSVColumn("GradientColor3_1")] public int[] _gradientColor3_1 { get; init; } = null!;
    [CSVColumn("GradientColor3_2")] public int[] _gradientColor3_2 { get; init; } = null!;
    [CSVColumn("GradientColor3_3")] public int[] _gradientColor3_3 { get; init; } = null!;
    [CSVColumn("GradientColor3_4")] public int[] _gradientColor3_4 { get; init; } = null!;

    /// <summary>Further animations of the first step; "0" is none.</summary>
    [CSVColumn] public string[] AnimationPhase1 { get; init; } = null!;

    [CSVColumn] public string[] AnimationPhase2 { get; init; } = null!;
    [CSVColumn] public string[] AnimationPhase3 { get; init; } = null!;

    /// <summary>The gradients of the three steps, made anew at every read.</summary>
    public List<StepColorInfo> StepColorInfos =>
    [
        Step(_gradientColor1_1, _gradientColor1_2, _gradientColor1_3, _gradientColor1_4),
        Step(_gradientColor2_1, _gradientColor2_2, _gradientColor2_3, _gradientColor2_4),
        Step(_gradientColor3_1, _gradientColor3_2, _gradientColor3_3, _gradientColor3_4),
    ];

    public static Color ConvertToColor(int[]? data) => data switch
    {
        [var r, var g, var b] => Color.FromBytes(r, g, b),
        [var r, var g, var b, var a, ..] => Color.FromBytes(r, g, b, a),
        _ => Color.Black,
    };

    private StepColorInfo Step(params int[][] colors) => new()
    {
        colorKeys =
        [
            .. _gradientPos.Select((percent, key) => new ColorKey
            {
                time = percent * 0.01f,
                color = key < colors.Length ? ConvertToColor(colors[key]) : Color.Clear,
            }),
        ],
    };

    /// <summary>Whether a step plays only its own animation or adds those of its phase column.</summary>
    public enum AnimationType { Default, Add }

    /// <summary>The part of the screen that the skeleton stands on.</summary>
    public enum AnchorType { Top, Center, Bottom }

    /// <summary>The gradient of one step.</summary>
    public sealed class StepColorInfo
    {
        public List<ColorKey> colorKeys = [];
    }

    /// <summary>A colour and its place along a gradient, from 0 to 1.</summary>
    public sealed class ColorKey
    {
        public float time;
        public Color color;
    }
}
