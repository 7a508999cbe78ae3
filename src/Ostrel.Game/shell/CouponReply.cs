using System.Globalization;

namespace Ostrel.Game.Shell;

/// <summary>The server's reply to a coupon: three decimal integers separated by commas; further fields are ignored.</summary>
public readonly record struct CouponReply(int First, int Second, int Third)
{
    /// <summary>Reads the first three fields of <paramref name="body"/>; false for fewer fields or a field that is not a 32-bit integer.</summary>
    public static bool TryParse(string body, out CouponReply reply)
    {
        reply = default;
        string[] fields = body.Split(',');
        if (fields.Length < 3) return false;
        if (!Read(fields[0], out int first) || !Read(fields[1], out int second) || !Read(fields[2], out int third)) return false;
        reply = new CouponReply(first, second, third);
        return true;
    }

    // Surrounding blanks and line breaks are the server's formatting, not part of the number.
    private static bool Read(string field, out int value)
        => int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
