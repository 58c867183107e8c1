/*
 * Compares the translations with the English texts, both read by AuthoredTexts from the key = text
 * lines of each language's folder. One fact looks for missing keys and lets FaultOf judge each
 * text; the other looks for texts identical to the English. Faults are gathered before the
 * assertion, so one failure lists them all.
 */
using System.Text.RegularExpressions;

namespace Ruvo.Tests;

// In the built table a text that is missing reads as empty, like one that is written empty, so these read the authored
// files.
public sealed partial class ContentCheck
{
    [GameFact]
    public void Every_selectable_language_has_the_English_keys_with_their_placeholders_and_tags()
    {
        var english = AuthoredTexts(LanguageType.English);
        List<string> faults = [];
        foreach (var language in Languages.Selectable.Where(language => language != LanguageType.English))
        {
            var texts = AuthoredTexts(language);
            // This finds keys that the translation lacks; keys that only the translation has come
            // out in the loop below, where their English is null.
            faults.AddRange(english.Keys.Except(texts.Keys).Select(key => $"{language} lacks {key}"));
            foreach (var (key, text) in texts)
            {
                if (FaultOf(text, english.GetValueOrDefault(key)) is { } fault) faults.Add($"{language} {key} {fault}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [GameFact]
    public void No_text_of_a_language_with_its_own_script_is_left_in_English()
    {
        var english = AuthoredTexts(LanguageType.English);
        LanguageType[] ownScripts =
        [
            LanguageType.Korean, LanguageType.Japanese, LanguageType.ChineseSimplified, LanguageType.ChineseTraditional,
            LanguageType.Russian, LanguageType.Thai,
        ];

        // A word or two such as "OK" or "BPM" is at home there too.
        string[] faults =
        [
            .. ownScripts.SelectMany(language => AuthoredTexts(language)
                .Where(text => text.Value == english.GetValueOrDefault(text.Key) && LatinWords().Count(text.Value) > 1)
                .Select(text => $"{language} {text.Key} = {text.Value}")),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Counts runs of two or more Latin letters: "Game Over" has two and is reported if left
    /// unchanged, "OK" has one and passes.
    /// </summary>
    [GeneratedRegex(@"\b[A-Za-z]{2,}\b")]
    private static partial Regex LatinWords();

    /// <summary>
    /// Returns null for a sound text. Marks are compared sorted and without number formats, so
    /// "{0:N0} &lt;b&gt;x&lt;/b&gt;" and "&lt;b&gt;{0}&lt;/b&gt;" agree: both give "&lt;/b&gt;
    /// &lt;b&gt; {0}".
    /// </summary>
    private static string? FaultOf(string translation, string? english)
    {
        if (english is null) return "is not a key to translate";
        if (translation == "") return "is empty";

        return MarksIn(translation) == MarksIn(english) ? null : $"has [{MarksIn(translation)}] for [{MarksIn(english)}]";
    }

    /// <summary>Placeholders by their number, stray braces and tags, in an order that no grammar changes.</summary>
    private static string MarksIn(string text) => string.Join(' ', Regex.Matches(text, @"(\{\d+)(?::[^{}]*)?(\})|([{}]|<[^<>]*>)")
        .Select(mark => mark.Result("$1$2$3")).Order(StringComparer.Ordinal));

    private static string TextFolder(LanguageType language) =>
        Path.Combine(BuiltContent.Folder, "..", "..", "content", "Text", language.ToString());

    /// <summary>
    /// Splits at the first '=' only, so a text may contain more of them. Lines without '=', with an
    /// empty key or starting with '#' are skipped. A key that occurs twice in a language, even in
    /// different files, makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> AuthoredTexts(LanguageType language) =>
        Directory.GetFiles(TextFolder(language), "*.txt").SelectMany(File.ReadLines)
            .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
            .Where(parts => parts is [[not '#', ..], _])
            .ToDictionary(parts => parts[0], parts => parts[1]);
}
