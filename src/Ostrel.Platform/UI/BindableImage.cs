namespace Ostrel.Platform.UI;

/// <summary>Binds a value and its maximum to an image's fill amount (a bar); the binding lives on the image's object.</summary>
public static class BindableImage
{
    /// <summary>
    /// Fills <paramref name="image"/> to <paramref name="value"/> / <paramref name="max"/> (0 when the maximum is
    /// 0 or less, clamped to 0..1), following changes of either while the image's object is on.
    /// </summary>
    public static IBinding BindFill(this UIImage image, Bindable<float> value, Bindable<float> max)
    {
        ArgumentNullException.ThrowIfNull(image);
        var binding = new FillBinding(image, value, max);
        Bindings.Of(image.GameObject).Add(binding);
        return binding;
    }

    private sealed class FillBinding : IBinding
    {
        private readonly UIImage image;
        private readonly Bindable<float> value, max;
        private readonly Action<float> handler;

        public FillBinding(UIImage image, Bindable<float> value, Bindable<float> max)
        {
            this.image = image;
            this.value = value ?? throw new ArgumentNullException(nameof(value));
            this.max = max ?? throw new ArgumentNullException(nameof(max));
            handler = _ => Apply();
        }

        public bool Attached { get; private set; }

        public void Attach()
        {
            if (Attached) return;
            Attached = true;
            value.Changed += handler;
            max.Changed += handler;
            Apply();
        }

        public void Detach()
        {
            if (!Attached) return;
            Attached = false;
            value.Changed -= handler;
            max.Changed -= handler;
        }

        private void Apply() => image.FillAmount = max.Value > 0f ? value.Value / max.Value : 0f;
    }
}
