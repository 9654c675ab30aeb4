namespace Mosslight.Protocol.Tests;

/// <summary>Bytes written as hexadecimal, with blanks between the fields.</summary>
internal static class Hex
{
    public static byte[] Bytes(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
