using System.Text.RegularExpressions;

namespace Ruvo.ContentBuilder;

/// <summary>A chord symbol as pitch classes, from C = 0.</summary>
/// <param name="Bass">Its lowest note.</param>
/// <param name="Fifth">What an alternating bass goes to.</param>
/// <param name="Tones">The three notes above the bass; a chord of four leaves its root to the bass.</param>
internal sealed partial record Chord(int Bass, int Fifth, int[] Tones)
{
    private static readonly Dictionary<string, (int Fifth, int[] Tones)> Kinds = new()
    {
        [""] = (7, [0, 4, 7]),
        ["m"] = (7, [0, 3, 7]),
        ["6"] = (7, [4, 7, 9]),
        ["7"] = (7, [4, 7, 10]),
        ["m7"] = (7, [3, 7, 10]),
        ["sus"] = (7, [0, 5, 7]),
        ["aug"] = (8, [0, 4, 8]),
        ["dim"] = (6, [3, 6, 9]),
    };

    public static Chord? Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Kinds.TryGetValue(match.Groups["kind"].Value, out var kind)) return null;

        var root = PitchClass(match.Groups["root"].Value);
        var bass = match.Groups["bass"].Success ? PitchClass(match.Groups["bass"].Value) : root;
        return new Chord(bass, (root + kind.Fifth) % 12, [.. kind.Tones.Select(tone => (root + tone) % 12)]);
    }

    /// <summary>The semitones from C up to a note's letter.</summary>
    public static int Semitones(char letter) => "C D EF G A B".IndexOf(char.ToUpperInvariant(letter));

    private static int PitchClass(string name) => (Semitones(name[0]) + name[1..] switch { "#" => 1, "b" => 11, _ => 0 }) % 12;

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<kind>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
