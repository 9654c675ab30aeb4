using System.Globalization;

namespace Mosslight.Server;

/// <summary>The shapes that table columns and countdowns come in.</summary>
internal static class Columns
{
    /// <summary>Neighbours as pairs; an odd last number is left out.</summary>
    public static IEnumerable<(int Key, int Value)> Pairs(this IEnumerable<int> numbers) =>
        numbers.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    /// <summary>The numbers of a text such as "1,500;1000,2".</summary>
    public static IEnumerable<int> Numbers(string text) => text
        .Split([',', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(number => int.Parse(number, CultureInfo.InvariantCulture));

    /// <summary>Whether a [least, most] column admits the value; an empty one admits all.</summary>
    public static bool Admits(this int[] range, int value) => range is [] || (range[0] <= value && value <= range[^1]);

    /// <summary>The element at an index, the last one standing for all beyond it.</summary>
    public static int AtOrLast(this int[] values, int index) => values[Math.Clamp(index, 0, values.Length - 1)];

    /// <summary>The tables give waits in seconds; the server counts in milliseconds.</summary>
    public static long Seconds(this int seconds) => seconds * TimeSpan.MillisecondsPerSecond;

    public static string ToDecimal(this long number) => number.ToString(CultureInfo.InvariantCulture);
}
