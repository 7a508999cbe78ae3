namespace Ostrel.Game.Items;

/// <summary>One queued stat-increase line: its localised title, whether it is an increase, and the amount.</summary>
public sealed class StatUpElement
{
    public string strTitle = "";
    public bool bIncrease;
    public decimal nNumber;

    public StatUpElement() { }

    public StatUpElement(string title, bool increase, decimal number)
    {
        strTitle = title;
        bIncrease = increase;
        nNumber = number;
    }
}
