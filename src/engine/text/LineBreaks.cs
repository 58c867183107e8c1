namespace Ruvo.Engine;

/// <summary>Where a line may end, also in the scripts that put no spaces between words.</summary>
internal static class LineBreaks
{
    private const string NeverStartsLine = ",.!?:;%)]}…、。，．！？：；）」』】〕》〉”’・ー〜～々ぁぃぅぇぉっゃゅょァィゥェォッャュョๆฯ";
    private const string NeverEndsLine = "([{（「『【〔《〈“‘";

    // Thai words can't be told apart without a dictionary, but these vowels always open or close a syllable.
    private const string OpensThaiSyllable = "เแโใไ";
    private const string ClosesThaiSyllable = "ะำๆ";

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\u200B' or '\u3000';

    public static bool IsAllowed(char before, char after) => !IsForbidden(before, after)
        && (IsSpace(before) || (before == '-' && char.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after));

    /// <summary>This may be inside a word, so it serves only a line with no better place to end.</summary>
    public static bool IsBetweenSyllables(char before, char after) =>
        !IsForbidden(before, after) && (OpensThaiSyllable.Contains(after) || ClosesThaiSyllable.Contains(before));

    private static bool IsForbidden(char before, char after) =>
        IsSpace(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before);

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFFEF');
}
