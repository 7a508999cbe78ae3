using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Desktop;

/// <summary>Swings the benchmark camera gently so the view changes every frame.</summary>
internal sealed class BenchOrbit : Component
{
    protected override void LateUpdate()
    {
        float a = Runtime.GameTime * 0.2f;
        Transform.Position = new Vector3(MathF.Sin(a) * 6f, 34, -38 + MathF.Cos(a) * 3f);
        Transform.LookAt(new Vector3(0, 0, 2));
    }
}
