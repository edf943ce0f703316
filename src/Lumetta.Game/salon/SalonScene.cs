using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>How a salon scene's intro ends, once the tray has scrolled in.</summary>
public enum IntroEnd
{
    /// <summary>The hand points at the first spa tool.</summary>
    PointAtSpaTool,

    /// <summary>The right arrow shows, to page through the style tray.</summary>
    ShowRightArrow,

    /// <summary>The tray can be scrolled sideways by the finger.</summary>
    FreeScroll,

    /// <summary>The scene's own stages say (<see cref="SceneStage.TrayIn"/>).</summary>
    OwnStages,
}

/// <summary>
/// What sets one salon scene apart from the others that share the controller: whether the girl walks
/// in, how the intro ends, which tray the tools come from and what the held finger does to it, what of
/// her look the level keeps, and the few differences of the quick spa. The only place that
/// tells the salon scenes apart by name; a scene with stages of its own (<see cref="SceneStage"/>) gives its own.
/// </summary>
/// <param name="WalksIn">the girl walks in; otherwise she is already in place</param>
/// <param name="Tray">the tray the scene plays with, if any</param>
/// <param name="Handling">what holding and lifting the finger do to that tray; null: only the tools' own steps</param>
/// <param name="SpaOrder">the spa slots the scene plays, in order</param>
/// <param name="QuickSpa">the short hair spa that skips from the towel to the dryer and then hands over to styling</param>
/// <param name="Keep">keeps what the scene worked on of her look when the level completes; null: she leaves as she came in</param>
public sealed record SalonScene(
    bool WalksIn,
    IntroEnd IntroEnd,
    Func<level3, SalonTray>? Tray,
    DragTool.TrayHandling? Handling,
    IReadOnlyList<int>? SpaOrder = null,
    bool QuickSpa = false,
    Action<level3, Preferences>? Keep = null)
{
    /// <summary>The whole spa, whose LED mask is announced as the last face-spa tool.</summary>
    public bool FullSpa => IntroEnd == IntroEnd.PointAtSpaTool && !QuickSpa;

    static readonly IReadOnlyDictionary<string, SalonScene> ByName = new Dictionary<string, SalonScene>
    {
        [SceneNames.Level0] = new(WalksIn: true, IntroEnd.PointAtSpaTool, c => c.spaTray, level3.SpaHandling, SpaSlots.FullOrder, Keep: LookRecorder.Cut),
        [SceneNames.BackSpa] = new(WalksIn: false, IntroEnd.PointAtSpaTool, c => c.spaTray, level3.SpaHandling, SpaSlots.QuickOrder, QuickSpa: true),
        [SceneNames.Level1] = new(WalksIn: true, IntroEnd.ShowRightArrow, c => c.styleTray, DragTool.Style, Keep: LookRecorder.Hair),
        [SceneNames.Level2] = new(WalksIn: false, IntroEnd.ShowRightArrow, c => c.styleTray, DragTool.Style, Keep: LookRecorder.Hair),
    };

    /// <summary>The salon scene of that name, or none for a scene outside the table (it gets no intro).</summary>
    public static SalonScene? Named(string sceneName) => ByName.GetValueOrDefault(sceneName);
}
