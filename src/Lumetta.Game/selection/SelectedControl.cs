using System.Globalization;
using Lumetta.Engine;

namespace Lumetta.Game.selection;

/// <summary>The button that just called a handler, and the number its name stands for.</summary>
static class SelectedControl
{
    public static GameObject Of(Runtime runtime) => runtime.Ui.Selected!;

    /// <summary>Buttons of the selection screens are named by a whole number ("0", "1", ...).</summary>
    public static int Number(GameObject button) => int.Parse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
