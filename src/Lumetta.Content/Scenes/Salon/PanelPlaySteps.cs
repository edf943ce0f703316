using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>What a salon player does at the level-complete panel: waits for it, takes a photo and saves it.</summary>
static class PanelPlaySteps
{
    /// <summary>The panel has counted its reward and its next button pulses.</summary>
    public static bool PanelDone(AutoplayContext play) => play.Find("continueBtn")?.GetComponent<HeartBeatAnimationEffect>() is not null;

    /// <summary>Waits for the finished panel, then presses the camera, waits for the save button and presses it.</summary>
    public static IEnumerator PhotoAtPanel(AutoplayContext play)
    {
        yield return play.Until(() => PanelDone(play), 20f, "the level-complete panel");
        play.Note("level complete with " + play.Runtime.Prefs.GetInt(PrefKeys.TotalCoins) + " coins");
        yield return Press(play, "cameraBtn", "the camera");
        yield return play.Until(() => play.Find("saveBtn") is not null, 5f, "the save button");
        yield return play.Seconds(0.3f);
        yield return Press(play, "saveBtn", "save");
        yield return PhotoNote(play, 5f);
    }

    /// <summary>
    /// Waits for the note the game shows after a save and tells what it says: "photo saved", or "photo not
    /// saved" when the gallery refused the picture (a full or read-only pictures folder).
    /// </summary>
    public static IEnumerator PhotoNote(AutoplayContext play, float seconds)
    {
        yield return play.Until(() => play.Find("saveText") is not null || play.Find("notSavedText") is not null, seconds, "the note after the photo");
        if (play.Find("saveText") is not null) play.Note("photo saved");
        else if (play.Find("notSavedText") is not null) play.Note("photo not saved");
    }

    static IEnumerator Press(AutoplayContext play, string button, string what)
    {
        if (play.Find(button) is not { } target)
        {
            play.Note("found no " + what + " button");
            yield break;
        }
        play.Note("press " + what);
        yield return play.Tap(target);
    }
}
