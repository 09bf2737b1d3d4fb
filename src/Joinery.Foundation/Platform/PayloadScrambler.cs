using System.Text;

namespace Joinery.Foundation;

/// <summary>The web API's payload codec: every byte is shifted modulo 128, so only ASCII text survives the trip.</summary>
public static class PayloadScrambler
{
    /// <summary>Scrambles.</summary>
    public static string eudd(string text) => Shift(text, OperatorSettings.ScramblerConstant);

    /// <summary>Unscrambles.</summary>
    public static string eud(string text) => Shift(text, -OperatorSettings.ScramblerConstant);

    private static string Shift(string text, int by)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)((bytes[i] + by) & 0x7F);
        return Encoding.UTF8.GetString(bytes);
    }
}
