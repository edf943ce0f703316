using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>Keeps a coin text on the stored balance (after the menu's first-run grant, too).</summary>
public sealed class CoinCounter : Behaviour
{
    public Text Label { get; set; } = null!;

    protected override void LateUpdate() => WalletRules.Show(Prefs, Label);
}
