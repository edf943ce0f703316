using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell;

/// <summary>Keeps a coin text on the stored balance (after the menu's first-run grant, too).</summary>
public sealed class CoinCounter : Behaviour
{
    public Text Label { get; set; } = null!;

    protected override void LateUpdate() => WalletRules.Show(Prefs, Label);
}
