using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>
/// Carries coupon requests on an object of its own at the root of the game scene, so a request outlives the
/// options window being hidden: a code the server has spent is always applied when its reply arrives.
/// </summary>
public sealed class CouponCourier : Component
{
    /// <summary>The object's name: "CouponCourier".</summary>
    public const string ObjectName = "CouponCourier";

    /// <summary>Makes a courier at the root of the scene being built (or the active one).</summary>
    public static CouponCourier Create() => new GameObject(ObjectName).AddComponent<CouponCourier>();

    /// <summary>Requests sent and not yet answered.</summary>
    public int Pending { get; private set; }

    /// <summary>Starts the request of <paramref name="code"/>.</summary>
    public Routine Send(string code)
    {
        Pending++;
        return StartRoutine(Track(CouponRequest.Run(code)));
    }

    private IEnumerator Track(IEnumerator request)
    {
        while (request.MoveNext()) yield return request.Current;
        Pending--;
    }
}
