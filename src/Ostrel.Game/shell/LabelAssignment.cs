namespace Ostrel.Game.Shell;

/// <summary>
/// One fixed label of a window: the label field (the name of its text object), the text key, an optional
/// prefix put before the text ("5 " for the skill window's level labels) and whether the field stands for
/// several widgets that all receive the text.
/// </summary>
public sealed class LabelAssignment
{
    public string field = "";
    public string key = "";
    public string? prefix;
    public bool each;
}
