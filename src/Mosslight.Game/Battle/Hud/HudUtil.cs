namespace Mosslight.Game.Battle;

/// <summary>Spells numbers in the two picture fonts, whose glyphs are filed under letters.</summary>
public static class HudUtil
{
    /// <summary>
    /// The word for a critical hit, then the signed number: A to J are the digits, M is plus and L minus.
    /// </summary>
    public static string GetCritNumStr(int num)
    {
        string word = SettingConfig.languageIdx == LanguageType.CHINESE ? "K" : "N";
        string sign = num switch { > 0 => "M", < 0 => "L", _ => "" };
        return word + sign + Digits(num, zero: 'A');
    }

    /// <summary>A door's number: N to W are the digits.</summary>
    public static string GetGateNumStr(int num) => Digits(num, zero: 'N');

    private static string Digits(int number, char zero) =>
        string.Concat($"{number}".Where(char.IsAsciiDigit).Select(digit => (char)(zero + digit - '0')));
}
