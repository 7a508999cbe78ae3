namespace Ostrel.Platform.Rendering;

/// <summary>An off-screen image a camera draws into and an interface image shows, found by name.</summary>
public sealed class RenderTexture
{
    internal RenderTexture(string name, int width, int height)
    {
        Name = name;
        Resize(width, height);
    }

    /// <summary>The texture's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Bumped when the size changes, so the backend makes the image again.</summary>
    public int Version { get; private set; }

    /// <summary>Changes the size (at least 1×1, at most 4096×4096).</summary>
    public void Resize(int width, int height)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
