using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.selection;

/// <summary>Shows on the purchase pop-up the price of the lock it was opened for.</summary>
public sealed class PopPrice : Behaviour
{
    protected override void Update()
    {
        if (lockManager.Instance is { } locks && GetComponent<Text>() is { } text)
            text.Value = locks.requiredCoins.ToString(CultureInfo.InvariantCulture);
    }
}
