using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// One coupon request: a form POST of the field "coupon" to "indieS.php" for promotion codes (those
/// containing "-") or "UseCoupon.php" for any other, on the game's web server; the reply is applied in the
/// frame the request finishes.
/// </summary>
public static class CouponRequest
{
    public const string CouponPath = "UseCoupon.php";
    public const string PromotionPath = "indieS.php";
    public const string FieldName = "coupon";

    /// <summary>Whether a code is a one-time promotion code.</summary>
    public static bool IsPromotion(string code) => code.Contains('-', StringComparison.Ordinal);

    /// <summary>The request routine of <paramref name="code"/>, sent unchanged.</summary>
    public static IEnumerator Run(string code)
    {
        bool bPromotion = IsPromotion(code);
        var call = Runtime.Current.Web.PostForm(bPromotion ? PromotionPath : CouponPath,
            [new KeyValuePair<string, string>(FieldName, code)]);
        while (!call.IsDone) yield return null;

        var result = call.Result;
        Log.Info("에러 코드 :" + result.Error);
        if (!result.Ok)
        {
            Notices.Open("Notice", "NoNetwork");
            yield break;
        }
        if (result.Text.Length == 0 || !CouponReply.TryParse(result.Text, out var reply))
        {
            // A reply that is not three numbers grants nothing; the player is asked to check the code.
            if (result.Text.Length > 0) Log.Warn("coupon reply is not three integers: \"" + Shorten(result.Text) + "\"");
            Notices.Open("Notice", "Option_Coupon_ReTry");
            yield break;
        }
        // Values outside what a character may hold are read like a garbled reply: nothing granted, nothing saved.
        if (!CouponGrants.Apply(reply, bPromotion)) Notices.Open("Notice", "Option_Coupon_ReTry");
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
