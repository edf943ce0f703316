using System.Globalization;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Nails;

/// <summary>
/// The nail tray, scrolled sideways: the polish bottles under "polish", each named by its polish's
/// number and pressed to paint it, then the decorations under "decoration", each carrying a copy to the
/// finger while pressed, its icon named by the decoration's number. Every swatch names itself when
/// pressed or rested on.
/// </summary>
static class NailsTray
{
    public const float Pitch = 210f, Margin = 60f;

    public const string PolishGroup = "polish", DecorationGroup = "decoration";

    /// <summary>Builds the tray and hands back its polish slots, every one playing the one brush.</summary>
    public static IReadOnlyList<TraySlot> Build(SalonStage stage, NailStage nails, GameObject brush, AudioSource brushSound, ParticleEffect brushParticle)
    {
        var kit = stage.Kit;
        var count = NailLooks.Polishes.Count + NailLooks.Decorations.Count;
        var width = 2f * Margin + count * Pitch;
        stage.Tray.SetContentWidth(width);
        var names = new Dictionary<GameObject, string>();
        var x = -width / 2f + Margin + Pitch / 2f;

        var polishes = stage.Tray.Group(PolishGroup);
        var slots = new List<TraySlot>();
        for (var i = 0; i < NailLooks.Polishes.Count; i++, x += Pitch)
        {
            var polish = NailLooks.Polishes[i];
            var button = stage.Tray.Button(Number(i), kit.ArtSprite(NailLooks.BottleArt, NailLooks.PolishTokens(polish)), x, polishes)
                .Button(nails.GameObject, nameof(NailStage.polishPress));
            SalonTray.SetTakesInput(button, true);
            names[button] = polish.Name;
            slots.Add(new TraySlot(button, brush, brushSound, brushParticle));
        }

        var decorations = stage.Tray.Group(DecorationGroup);
        for (var i = 0; i < NailLooks.Decorations.Count; i++, x += Pitch)
        {
            var look = NailLooks.Decorations[i];
            var button = stage.Tray.Button("decoration" + Number(i), kit.ArtSprite(look.Art, look.Tokens), x, decorations, Number(i));
            // A sideways drag that starts on a decoration still scrolls the tray; the copy it brought then falls away.
            var events = button.GameObject.AddComponent<Button>();
            events.PointerDown.Wire(nails.GameObject, nameof(NailStage.decorationDown));
            events.PointerUp.Wire(nails.GameObject, nameof(NailStage.decorationUp));
            SalonTray.SetTakesInput(button, true);
            names[button] = look.Name;
        }

        SwatchNames.Build(stage.Set, stage.ControllerNode, names);
        return slots;
    }

    static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
