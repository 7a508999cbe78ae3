using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class MessageLine
{
    /// <summary>One line of the log: its text widget, whether it is in use and its running fade.</summary>
    public sealed class textElement
    {
        public bool bActive;
        public UIText message;
        public Routine? fade;

        /// <summary>The line's rectangle, whose anchored y is its place in the stack.</summary>
        public readonly RectTransform rect;

        public textElement(UIText message)
        {
            this.message = message;
            rect = RectTransform.Of(message.GameObject);
        }
    }
}
