using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.salon;

/// <summary>
/// A salon scene's own stages, on the controller's object: what sets the scene apart (its tray and how the
/// finger works it), its tools' contacts, what the intro does once the tray is in, and what of her look it keeps. A scene
/// whose builder wires one is played through it, so the shared controller asks it, not the scene's name.
/// </summary>
public abstract class SceneStage : Behaviour
{
    public level3 salon = null!;

    /// <summary>What sets the scene apart, as the salon scenes' table says it for the others; its intro ends in <see cref="TrayIn"/>.</summary>
    public abstract SalonScene Scene { get; }

    /// <summary>The contacts of this scene's tools, run after the shared ones.</summary>
    public abstract IReadOnlyList<ContactRow<DragTool, level3>> Contacts { get; }

    /// <summary>What the intro does once the tray has scrolled in, where the scene's intro ends in its own stages.</summary>
    public virtual void TrayIn() { }

    /// <summary>This stage's row: the scene keeps what <see cref="Keep"/> keeps, and its tools come from <paramref name="tray"/>, if any.</summary>
    protected SalonScene Row(bool walksIn, IntroEnd introEnd, SalonTray? tray = null, DragTool.TrayHandling? handling = null) =>
        new(walksIn, introEnd, tray is null ? null : _ => tray, handling, Keep: (_, prefs) => Keep(prefs));

    /// <summary>Keeps what this scene worked on of her look when the level completes; the rest stays as she came in.</summary>
    public abstract void Keep(Preferences prefs);
}
