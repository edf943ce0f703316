/*
 * Walks through the album by waiting for named objects to appear, then tapping them. Both the
 * photo path and the empty path end at the back button and wait for the scene to change.
 */
using System.Collections;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Album;

/// <summary>Waits for the newest photo's thumbnail, opens it, looks at it, closes it and goes back.</summary>
public sealed class AlbumPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.Album;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Until(() => play.Find("emptyAlbum") is not null || play.Find("thumb") is not null, 10f, "the album's first photo");
        // The wait also ends on an empty album or after 10 seconds, so the photo is checked again
        // here. Both the entry and a loaded thumbnail are needed before the tap; otherwise the
        // player only pauses and goes back.
        if (play.Find("0") is { } newest && play.Find("thumb") is not null)
        {
            play.Note("opening the newest photo");
            yield return play.Tap(newest);
            yield return play.Until(() => play.Find("photoViewer") is not null, 2f, "the photo viewer");
            yield return play.Seconds(1.5f);
            play.Note("closing the photo");
            if (play.Find("closePhoto") is { } close) yield return play.Tap(close);
            yield return play.Seconds(0.5f);
        }
        else
        {
            play.Note("the album is empty");
            yield return play.Seconds(1f);
        }
        play.Note("going back");
        if (play.Find("albumBack") is { } back) yield return play.Tap(back);
        yield return play.Until(() => play.SceneChanged, 3f, "the way back");
    }
}
