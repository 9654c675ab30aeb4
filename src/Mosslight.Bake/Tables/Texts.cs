using System.Text.RegularExpressions;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Makes Language rows from { en, zh, tip }, and numbers the texts written inside other rows.</summary>
internal sealed partial class Texts
{
    public const int FirstInlineId = 9_000_000;

    public static readonly TableLayout Table = TableLayout.Of(typeof(LanguageConfig));

    /// <summary>Units of thousandths, which a player should never have to read.</summary>
    private static readonly string[] UnitWords = ["per 1000", "per\u00A01000", "‰", "千分"];

    private readonly OrderedDictionary<Wording, int> inline = [];

    public IEnumerable<object[]> InlineRows => inline.Select(text => text.Key.ToRow(text.Value));

    public static object[] FixedRow(int id, Yaml text) => Read(text, "id", TableSources.LabelField).ToRow(id);

    /// <summary>Equal texts share an id. Ids shift as content changes, so nothing may store them.</summary>
    public int Inline(Yaml text)
    {
        var wording = Read(text);
        inline.TryAdd(wording, FirstInlineId + inline.Count);
        return inline[wording];
    }

    private static Wording Read(Yaml text, params string[] otherKeys)
    {
        foreach (var (key, value) in text.Entries)
        {
            if (key is "en" or "zh" or "tip" || otherKeys.Contains(key)) continue;
            throw value.Error($"unknown key '{key}'; a text has en, zh and tip, and needs quotes if it holds a comma");
        }
        string english = text.Required("en").Text, chinese = text.Required("zh").Text;
        if (english == "" != (chinese == "")) throw text.Error("the text is empty in one language; write both");
        if (PlaceholdersOf(english) is var en && PlaceholdersOf(chinese) is var zh && en != zh)
        {
            throw text.Error($"en has the placeholders [{en}] but zh has [{zh}]; use the same in both");
        }
        if (UnitWords.FirstOrDefault(unit => english.Contains(unit) || chinese.Contains(unit)) is { } found)
        {
            throw text.Error($"'{found}' reads as a table's unit, not a player's word; name what it gives, as 'Crit rating'");
        }
        if (LevelLabel().Match(english + "\n" + chinese) is { Success: true } level)
        {
            throw text.Error($"'{level.Value}': a level is written Lv.{{0}} in both languages");
        }
        return new Wording(english, chinese, text["tip"]?.Bool ?? false);
    }

    private static string PlaceholdersOf(string text) =>
        string.Join(", ", Placeholder().Matches(text).Select(match => match.Groups[1].Value).Distinct().Order());

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>A level written as a label in words of its own; a sentence may still say "reached level {0}".</summary>
    [GeneratedRegex(@"^Level \{\d+\}|\{\d+\}级|等级 ?\{\d+\}|LV\.? ?\{\d+\}", RegexOptions.Multiline)]
    private static partial Regex LevelLabel();

    private sealed record Wording(string English, string Chinese, bool IsTip)
    {
        public object[] ToRow(int id) => [id, IsTip ? 1 : 0, Chinese, English];
    }
}
